namespace Marrowvale.Authoring;

/// <summary>
/// The resident memory of this process, read after every shown frame, with what was on the screen then: the most of it,
/// and the most of each moment of each level, in the order in which they came.
/// </summary>
internal sealed class MemoryTrace
{
    private const double Megabyte = 1 << 20;

    private static readonly long PageSize = Environment.SystemPageSize;

    /// <summary>Held open, so that a sample is one small read.</summary>
    private readonly FileStream statm = new("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);

    private readonly byte[] buffer = new byte[128];
    private readonly List<(string Level, string Moment, double Most)> moments = [];
    private readonly Dictionary<string, double> firsts = [];

    /// <summary>The most that a sample saw, and where.</summary>
    public (double Resident, string Where) Peak { get; private set; } = (0, "");

    public void Sample(string level, string moment)
    {
        var resident = Resident();
        firsts.TryAdd(level, resident);
        if (resident > Peak.Resident)
            Peak = (resident, Where(level, moment));

        if (moments.Count == 0 || moments[^1].Level != level || moments[^1].Moment != moment)
            moments.Add((level, moment, resident));
        else if (resident > moments[^1].Most)
            moments[^1] = moments[^1] with { Most = resident };
    }

    /// <summary>A line for each level: the memory at its first sample, and the most of each moment after it.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var level in moments.GroupBy(moment => moment.Level))
        {
            var first = firsts[level.Key];
            var parts = level.Select(moment => $"{moment.Moment} {moment.Most / Megabyte:F0}");
            yield return $"{level.Key}: from {first / Megabyte:F0} MB; {string.Join(", ", parts)}";
        }
    }

    /// <summary>How the bench's lines name a moment: "Meadow07's win", or "home before Meadow04".</summary>
    public static string Where(string level, string moment) => moment switch
    {
        PlayedMoment.Play or PlayedMoment.Win or PlayedMoment.EndScreen => $"{level}'s {moment}",
        PlayedMoment.Home or PlayedMoment.Wardrobe or PlayedMoment.DailyGift or PlayedMoment.Settings
            or PlayedMoment.MysticLevels => $"{moment} before {level}",
        _ => level == "" ? moment : $"{moment} in {level}",
    };

    /// <summary>What the kernel counts as resident now, in bytes.</summary>
    public double Resident()
    {
        statm.Position = 0;
        var length = statm.Read(buffer);

        // The second of the figures, in pages: digits after the first space.
        var at = Array.IndexOf(buffer, (byte)' ', 0, length) + 1;
        long pages = 0;
        for (; at < length && buffer[at] is >= (byte)'0' and <= (byte)'9'; at++)
            pages = pages * 10 + buffer[at] - '0';
        return pages * PageSize;
    }
}
