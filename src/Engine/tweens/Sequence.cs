/*
 * Drives child tweens from one clock. Insert takes each child off the global list and keeps the
 * entries sorted by start; Pose then compares the new time with the last position and lets Advance
 * seek forwards or Rewind seek backwards. A call is an empty sequence whose completion action is
 * the call.
 */
namespace Marrowvale.Engine;

/// <summary>Tweens, pauses and calls on one time line. It ends quietly when its owner is destroyed.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastAppended;
    private float position;

    /// <summary>Its time runs evenly unless it is given an ease.</summary>
    public Sequence(Component owner) : base(owner, 0) => Ease(Engine.Ease.Linear);

    /// <summary>
    /// The old end is stored before Insert lengthens the sequence, so a following Join starts
    /// beside this tween.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(lastAppended = Duration, tween);

    /// <summary>Plays together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppended, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.LeaveClock();
        // Delay and loops are read now, so set them on the child before adding it.
        var entry = new Entry(time + tween.StartDelay, tween);
        // Equal starts keep the order in which they were added.
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = MathF.Max(Duration, entry.Start + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after a pause starts with the pause, not after it.
        lastAppended = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCall(Action action) => InsertCall(Duration, action);

    public Sequence InsertCall(float time, Action action) => Insert(time, new Sequence(Target).OnComplete(action));

    private protected override void NextLoop(bool turnsBack)
    {
        if (turnsBack)
            return;
        // Finishes what is left of this pass, then resets the children. The time -1 lies before
        // even an empty call at 0, which Rewind(0) would skip as already over.
        Pose(Duration);
        Rewind(-1);
        position = 0;
    }

    private protected override void Pose(float time)
    {
        if (Curve != Engine.Ease.Linear && Duration > 0)
            time = Curve.At(time / Duration) * Duration;
        if (time < position)
            Rewind(time);
        else
            Advance(time);
        position = time;
    }

    private void Advance(float time)
    {
        foreach (var entry in entries)
        {
            // Checked for each entry, since a completion action may kill the sequence. Sorting
            // makes the first future entry the end of the search.
            if (!IsActive || time < entry.Start - Time.Tolerance)
                return;
            if (entry.IsOver || !entry.Tween.IsActive)
                continue;

            entry.IsOver = entry.Tween.Seek(MathF.Max(0, time - entry.Start));
            if (entry.IsOver)
                entry.Tween.ReportComplete();
        }
    }

    private void Rewind(float time)
    {
        // Latest first, so where two children write the same value, the earlier one's start is
        // what remains.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (start, tween) = (entries[i].Start, entries[i].Tween);
            if (!tween.HasBegun || !tween.IsActive || time >= start + tween.TotalDuration)
                continue;
            // Lets the child play, and its completion action run, again on the next way forward.
            entries[i].IsOver = false;
            tween.Seek(MathF.Max(0, time - start));
        }
    }

    private sealed record Entry(float Start, Tween Tween)
    {
        public bool IsOver { get; set; }
    }
}
