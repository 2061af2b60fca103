namespace Marrowvale.Authoring;

/// <summary>Finds the shortest ways to win by trying every swipe in the real game, one step deeper each time.</summary>
public static class Solver
{
    public const int DefaultDepth = 4;

    /// <summary>
    /// Every winning list of the least length, for the level that the player has loaded; none when it takes more steps than
    /// <paramref name="depth"/>. Each swipe comes as soon as the game takes it. The level is left as it was.
    /// </summary>
    public static List<StepRecordData[]> Solve(this LevelPlayer player, int depth = DefaultDepth)
    {
        var wins = new List<StepRecordData[]>();
        var start = new Checkpoint();
        for (var length = 1; length <= depth && player.Result == Result.Open && wins.Count == 0; length++)
            Explore(start, [], length);
        return wins;

        void Explore(Checkpoint here, StepRecordData[] path, int length)
        {
            foreach (var step in Swipes.Possible())
            {
                var result = player.Step(step);
                if (result == Result.Won)
                    wins.Add([.. path, step]);
                else if (result == Result.Open && path.Length + 1 < length)
                    Explore(new Checkpoint(here), [.. path, step], length);
                here.Restore();
            }
        }
    }
}
