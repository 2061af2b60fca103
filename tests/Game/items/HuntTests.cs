using Marrowvale.Authoring;

namespace Marrowvale.Tests;

/// <summary>
/// Plays random swipes on random boards, each from a seed of its own. For a long run:
/// <code>HUNT_BOARDS=50000 HUNT_SEED=1000 ./test.sh --filter HuntTests</code>
/// </summary>
public sealed class HuntTests
{
    private const int SwipesOnABoard = 8;
    private const float LongestPause = 2;

    [Fact]
    public void NoBoardThrowsOrKeepsARoundOpen()
    {
        using var player = new LevelPlayer();
        foreach (var seed in Enumerable.Range(Variable("HUNT_SEED") ?? 0, Variable("HUNT_BOARDS") ?? 300))
        {
            var random = new Random(seed);
            var sketch = RandomBoard.Sketch(random);
            var played = new List<string>();
            if (Record.Exception(() => Play(player, sketch, random, played)) is { } fault)
                Assert.Fail($"Seed {seed}: \"{sketch}\" after {string.Join(", ", played)}\n{fault}");
        }
    }

    private static void Play(LevelPlayer player, string sketch, Random random, List<string> played)
    {
        player.Load(Replay.Level(sketch));
        for (var swipes = 0; swipes < SwipesOnABoard && player.Result == Result.Open; swipes++)
        {
            // Teleports, arrows and liquids go on between rounds, so it matters how soon the next swipe comes.
            if (random.Next(2) == 0)
            {
                var pause = MathF.Round(random.NextSingle() * LongestPause, 1);
                played.Add($"{pause} s");
                player.Game.Run(pause);
            }

            var steps = Swipes.Possible();
            if (player.Result != Result.Open || steps.Count == 0)
                break;

            var step = steps[random.Next(steps.Count)];
            played.Add($"{step}");
            player.Step(step);
        }

        var restless = Controller.instance.ExistingItems().Where(item => !item.IsStable).Select(item => item.Object.Name);
        Assert.True(player.Result != Result.Stuck, $"The round waits for: {string.Join(", ", restless)}");
        player.Game.Run(LongestPause);
    }

    private static int? Variable(string name) => Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : null;
}
