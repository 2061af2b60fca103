/*
 * Advances iterators frame by frame. Start runs one up to its first Wait; StepAll then tests that
 * Wait by its condition or the time passed and resumes the iterator once it is met. A routine ends
 * by Stop, by running out, or once its owner's RoutineEra differs from the copy taken at creation.
 */
namespace Marrowvale.Engine;

/// <summary>A method that runs over several frames, written as an iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int era;
    private bool isStopped;
    private long lastFrame;
    private float waited;

    private Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps, era) = (owner, steps, owner.RoutineEra);

    public bool IsRunning => !isStopped && era == owner.RoutineEra;

    public void Stop() => isStopped = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Object.ActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StepAll()
    {
        // The count is read afresh each turn, as a step may start routines; lastFrame keeps those
        // from stepping twice in a frame.
        for (var i = 0; i < Running.Count; i++)
            Running[i].Step();
        DropEnded();
    }

    internal static void DropEnded() => Running.RemoveAll(static routine => !routine.IsRunning);

    private void Step()
    {
        if (!IsRunning || lastFrame == Time.Frame)
            return;

        var wait = steps.Current;
        waited += Time.Delta;
        // With deltas of 0.25, Seconds(0.5f) resumes on the second later frame.
        if (wait.Condition?.Invoke() ?? waited >= wait.Duration - Time.Tolerance)
            Resume();
    }

    private void Resume()
    {
        (lastFrame, waited) = (Time.Frame, 0);
        if (!steps.MoveNext())
            Stop();
    }
}
