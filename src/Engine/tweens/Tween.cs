namespace Marrowvale.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, reads its start value when its delay is over, and ends
/// quietly when its target is destroyed. Hiding the target does not stop it.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private static readonly List<Tween> Playing = [];

    private Action? completed;
    private Action? updated;
    private float elapsed;
    private int loops = 1;
    private int currentLoop;
    private bool isYoyo;
    private bool isPaused;
    private bool isKilled;

    private protected Tween(Component target, float duration)
    {
        Target = target;
        Duration = duration;
        Playing.Add(this);
    }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !isKilled && !Target.IsDestroyed;

    public bool IsPlaying => IsActive && !isPaused;

    internal float StartDelay { get; private set; }
    internal bool HasBegun { get; private set; }
    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : Duration * loops;

    private protected Component Target { get; }
    private protected float Duration { get; set; }
    private protected Ease Curve { get; private set; } = Engine.Ease.OutQuad;
    private protected bool IsSpeedBased { get; private set; }

    public Tween Ease(Ease ease) => With(() => Curve = ease);

    public Tween Delay(float seconds) => With(() => StartDelay = seconds);

    /// <summary>Plays that many times, or <see cref="Forever"/>; with yoyo every other time runs backwards.</summary>
    public Tween Loops(int count, bool yoyo = false) => With(() => (loops, isYoyo) = (count, yoyo));

    /// <summary>Takes the duration that was given as a speed, in units a second.</summary>
    public Tween SpeedBased() => With(() => IsSpeedBased = true);

    public Tween OnComplete(Action? action) => With(() => completed = action);

    public Tween OnUpdate(Action action) => With(() => updated = action);

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Ends the tween where it is, without its completion action.</summary>
    public void Kill() => isKilled = true;

    internal static void KillAll(Component target)
    {
        foreach (var tween in Playing)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    internal static void StepAll()
    {
        // Tweens made by a completion action begin on the next frame.
        for (int i = 0, count = Playing.Count; i < count; i++)
            Playing[i].Step();
        DropEnded();
    }

    internal static void DropEnded() => Playing.RemoveAll(static tween => !tween.IsActive);

    /// <summary>Hands the tween over to a sequence, which drives it from now on.</summary>
    internal void LeaveClock() => Playing.RemoveAt(Playing.LastIndexOf(this));

    /// <summary>Shows the tween at a time after its delay, and says whether that is its end.</summary>
    internal bool Seek(float time)
    {
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }

        var isOver = time >= TotalDuration - Time.Tolerance;
        var loop = isOver ? loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        var within = isOver ? Duration : time - loop * Duration;
        if (loop > currentLoop)
            NextLoop(isYoyo);
        currentLoop = loop;

        Pose(isYoyo && loop % 2 == 1 ? Duration - within : within);
        updated?.Invoke();
        return isOver;
    }

    internal void ReportComplete() => completed?.Invoke();

    private protected virtual void Begin()
    {
    }

    private protected virtual void NextLoop(bool turnsBack)
    {
    }

    private protected abstract void Pose(float time);

    private void Step()
    {
        var delta = Time.Delta;
        if (!IsPlaying || delta == 0)
            return;

        elapsed += delta;
        if (elapsed < StartDelay - Time.Tolerance || !Seek(MathF.Max(0, elapsed - StartDelay)) || isKilled)
            return;

        Kill();
        ReportComplete();
    }

    private Tween With(Action setting)
    {
        setting();
        return this;
    }
}
