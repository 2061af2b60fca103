namespace Marrowvale.Authoring;

/// <summary>Plays the steps of a solution as a player would: a press on a cell of the paper, and a swipe.</summary>
public static class Swipes
{
    /// <summary>As a share of the screen's width; well past what the game asks of a swipe.</summary>
    private const float Length = 0.1f;

    /// <summary>A round that is still open after this many seconds is stuck.</summary>
    private const float LongestRound = 60;

    public static List<StepRecordData> Parse(string steps)
    {
        try
        {
            var parsed = steps.Length == 0 ? [] : StepRecordData.ParseAll(steps);
            if (parsed.TrueForAll(step => step is { isX: 0 or 1, dir: -1 or 1 }))
                return parsed;
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
        {
            // Reported below, like any other malformed list.
        }
        throw new InvalidDataException($"\"{steps}\" is not a list of steps such as \"1;0;1|0;2;-1\"");
    }

    public static string Format(IEnumerable<StepRecordData> steps) => string.Join('|', steps);

    /// <summary>Swipes and waits for the round; says whether it closed in time.</summary>
    public static bool PlayStep(this HeadlessHost host, StepRecordData step)
    {
        host.Swipe(step);
        return host.AwaitPlayer();
    }

    /// <summary>Runs until the level waits for a swipe or is over; says whether that came in time.</summary>
    public static bool AwaitPlayer(this HeadlessHost host) => host.RunUntil(
        static () => Controller.instance?.curStatus is Controller.Status.play or Controller.Status.end, LongestRound);

    public static void Swipe(this HeadlessHost host, StepRecordData step)
    {
        var cell = CellsOfLine(step).Select(tile => (Vector2?)tile.imgRect.ScreenCenter)
            .FirstOrDefault(point => Pointer.HitTest(point!.Value)?.Object.Find<TileImg>() is not null)
            ?? throw new InvalidDataException(
                $"The step {step} finds no paper to press in {(step.isX == 1 ? "column" : "row")} {step.XorY}");
        host.Press(cell);
        host.MovePointer(cell + (step.isX == 1 ? Vector2.UnitX : Vector2.UnitY) * step.dir * Length * Screen.Width);
        host.Release();
    }

    /// <summary>Every swipe that would fold or unfold the paper now; any cell of a line does as well as another.</summary>
    public static List<StepRecordData> Possible()
    {
        var level = Controller.instance;
        var steps = new List<StepRecordData>();
        foreach (var isX in (bool[])[true, false])
        {
            var (start, end) = level.Span(isX);
            steps.AddRange(
                from line in Enumerable.Range(start, end - start)
                from dir in (int[])[1, -1]
                where level.IsUnfolding(isX, line, dir) || level.CanFold(isX, line, dir)
                let step = new StepRecordData(isX ? 1 : 0, line, dir)
                where CellsOfLine(step).Any()
                select step);
        }
        return steps;
    }

    private static IEnumerable<TileData> CellsOfLine(StepRecordData step) =>
        Controller.instance.StacksOfLine(step.isX == 1, step.XorY).Select(stack => stack[^1]);
}
