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
        var search = new Search(player);
        for (var length = 1; length <= depth && player.Result == Result.Open && search.Wins.Count == 0; length++)
            search.Explore(length);
        return search.Wins;
    }

    private sealed class Search(LevelPlayer player)
    {
        private readonly List<StepRecordData> path = [];

        public List<StepRecordData[]> Wins { get; } = [];

        public void Explore(int stepsLeft)
        {
            var here = new Checkpoint();
            foreach (var step in Swipes.Possible())
            {
                path.Add(step);
                var result = player.Step(step);
                if (result == Result.Won)
                    Wins.Add([.. path]);
                else if (result == Result.Open && stepsLeft > 1)
                    Explore(stepsLeft - 1);
                path.RemoveAt(path.Count - 1);
                here.Restore();
            }
        }
    }
}
