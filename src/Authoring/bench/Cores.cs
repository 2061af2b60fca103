namespace Marrowvale.Authoring;

/// <summary>
/// The processor cores that a process may run on. The played bench holds each of its plays to four cores of its own, as
/// on a smaller machine, by starting it through <c>taskset</c>, so that its threads and those that it starts keep to them.
/// </summary>
internal static class Cores
{
    /// <summary>As many as a phone or a small laptop has.</summary>
    public const int Held = 4;

    /// <summary>The program that starts another held to some cores, or null when the system has none (util-linux has it).</summary>
    public static string? Launcher { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries).Select(folder => Path.Combine(folder, "taskset"))
        .FirstOrDefault(File.Exists);

    /// <summary>The cores that this process may run on, in order.</summary>
    public static IReadOnlyList<int> Allowed()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal));
        return Parse(line[(line.IndexOf(':') + 1)..]);
    }

    /// <summary>The cores that the machine has on line.</summary>
    public static IReadOnlyList<int> Online() => Parse(File.ReadAllText("/sys/devices/system/cpu/online"));

    /// <summary>Reads a list as the kernel writes it: "0-3,8,10-11".</summary>
    public static IReadOnlyList<int> Parse(string list) =>
    [
        .. list.Trim().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).SelectMany(range =>
        {
            var ends = range.Split('-');
            var (first, last) = (int.Parse(ends[0]), int.Parse(ends[^1]));
            return Enumerable.Range(first, last - first + 1);
        }),
    ];

    /// <summary>Writes a list as the kernel does.</summary>
    public static string Format(IReadOnlyList<int> cores)
    {
        var ranges = new List<string>();
        for (var i = 0; i < cores.Count;)
        {
            var end = i;
            while (end + 1 < cores.Count && cores[end + 1] == cores[end] + 1)
                end++;
            ranges.Add(end == i ? $"{cores[i]}" : $"{cores[i]}-{cores[end]}");
            i = end + 1;
        }
        return string.Join(",", ranges);
    }

    /// <summary>How this process runs, as a bench line says it: "held to 4 cores (0-3) of 15", or "on all 15 cores".</summary>
    public static string Described()
    {
        var (allowed, online) = (Allowed(), Online());
        return allowed.Count < online.Count
            ? $"held to {allowed.Count} cores ({Format(allowed)}) of {online.Count}"
            : $"on all {online.Count} cores";
    }

    /// <summary>The arguments of <see cref="Launcher"/> that hold the program after them to these cores.</summary>
    public static string[] Holding(IReadOnlyList<int> cores) => ["-c", Format(cores)];
}
