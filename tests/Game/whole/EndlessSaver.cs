namespace Marrowvale.Tests;

/// <summary>The test assembly's entry point, for <see cref="SaveKillTests"/>: it saves and reports until it is killed.</summary>
public static class EndlessSaver
{
    /// <summary>Of another length in every record, so that no mix of two passes for one.</summary>
    public static List<int> StarsFor(int gold) => [.. Enumerable.Repeat(gold, 200 + gold % 50)];

    /// <param name="args">The data folder.</param>
    public static void Main(string[] args)
    {
        // The input ends with the test's process, which this one must not outlive.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        using var host = new Host(new HostOptions { DataFolder = args[0] });
        var user = new UserDataController();
        user.Init();
        while (!orphaned.IsCompleted)
        {
            user._dataOnDisk.stars = StarsFor(++user._dataOnDisk.gold);
            user.SaveToDisk();
            Console.WriteLine(user.gold);
        }
    }
}
