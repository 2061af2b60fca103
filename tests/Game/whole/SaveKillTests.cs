using System.Diagnostics;

namespace Marrowvale.Tests;

public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 100;

    /// <summary>Starting a process is the slow part, so several data folders are at it side by side.</summary>
    private const int Lanes = 4;

    private readonly string root = Directory.CreateTempSubdirectory("marrowvale-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AProcessThatIsKilledWhileItSavesLeavesTheOldRecordOrTheNew()
    {
        var draftsLeft = Enumerable.Range(0, Lanes).AsParallel().Sum(KillAgainAndAgain);
        Assert.True(draftsLeft > 0, "No kill came in the middle of a write");
    }

    /// <summary>Returns how many kills left a draft beside the save.</summary>
    private int KillAgainAndAgain(int lane)
    {
        var folder = Path.Combine(root, $"{lane}");
        var file = Path.Combine(folder, "Save", "GameData.sav");
        var (random, gold, draftsLeft) = (new Random(lane), 0, 0);
        for (var kill = 0; kill < Kills / Lanes; kill++)
        {
            using var saver = Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, folder])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            var first = saver.StandardOutput.ReadLine();
            Thread.Sleep(random.Next(12));
            saver.Kill();
            var reports = $"{first}\n{saver.StandardOutput.ReadToEnd()}".Split('\n')[..^1];
            saver.WaitForExit();

            // It went on from what the last one left, and died in the save after the last that it reported.
            Assert.Equal($"{gold + 1}", first);
            var record = Assert.IsType<DataOnDisk>(IOHelper.GetData(file, typeof(DataOnDisk)));
            Assert.InRange(record.gold - int.Parse(reports[^1]), 0, 1);
            Assert.Equal(EndlessSaver.StarsFor(record.gold), record.stars);
            gold = record.gold;
            draftsLeft += Directory.GetFiles(Path.GetDirectoryName(file)!).Length - 1;
        }

        return draftsLeft;
    }
}
