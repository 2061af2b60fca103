/*
 * Keeps the duration of each timed run, from which the median and 99th percentile are sorted out
 * afresh whenever they are asked for.
 */
using System.Diagnostics;

namespace Marrowvale.Authoring;

/// <summary>How long something took each time, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public double Median => Percentile(50);

    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public override string ToString() => $"median {Median:F1} ms, 99th percentile {Percentile(99):F1} ms";

    /// <summary>
    /// Integer division rounds the position down: of 10 samples, the 99th percentile takes index 9
    /// * 99 / 100 = 8, the second longest.
    /// </summary>
    private double Percentile(int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);
}
