using System.Diagnostics;

namespace Marrowvale.Desktop;

/// <summary>Keeps the game at 60 steps a second, on a display of any rate.</summary>
internal sealed class FramePacer
{
    /// <summary>After a longer hitch the game carries on where it was, and does not rush to catch up.</summary>
    private const int MostStepsAtOnce = 4;

    /// <summary>
    /// A step may come this share of a frame early, so that a 60 Hz display's jitter never doubles or drops one.
    /// </summary>
    private const double Slack = 0.2;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double played = -1;

    private double Owed => clock.Elapsed.TotalSeconds * Time.FramesPerSecond - played + Slack;

    /// <summary>Sleeps until a step is due, and says how many are.</summary>
    public int WaitForSteps()
    {
        while (Owed < 1)
            Thread.Sleep(1);

        var due = (int)Owed;
        played += due;
        return Math.Min(due, MostStepsAtOnce);
    }
}
