namespace Marrowvale.Game;

// The guide through a level's recorded solution: a sliding hand, a lit line of cells and a ghost of the flap.
public sealed partial class Controller
{
    private const float guideDuration = 1.2f;
    private const float HandScale = 0.005f;

    private static readonly Color LitCell = new(0.6f, 1, 0.6f);

    public UiRect hand = null!;

    private readonly List<TileData> redTiles = [];
    private UiRect tipLayer = null!;
    private Group tipCg = null!;
    private Tween? handSeq;
    private Tween? tipSeq;

    /// <summary>How many of the recorded steps are done.</summary>
    private int stepCount;

    private StepRecordData? NextGuidedStep => stepCount < Row.stepRecordDatas.Count ? Row.stepRecordDatas[stepCount] : null;

    public void ChangeStatusToPlay()
    {
        if (curStatus == Status.end)
            return;

        SetStatus(Status.play);
        hand.Object.Get<Image>().Color = Color.White;
        if (isGuide && NextGuidedStep is { } step)
            ShowGuide(step.isX == 1, step.XorY, step.dir);
    }

    /// <summary>Under the guide only the recorded swipe counts.</summary>
    private bool TakeGuidedStep(bool isX, int from, int dir)
    {
        if (NextGuidedStep is not { } step || (step.isX, step.XorY, step.dir) != (isX ? 1 : 0, from, dir))
            return false;

        stepCount++;
        HideHand();
        return true;
    }

    private void ShowGuide(bool isX, int from, int dir)
    {
        if (hand.Object.Active)
            return;

        var across = LightLine(isX, from);
        var start = isX ? CellCentre(from, across) : CellCentre(across, from);
        ShowGhostFlap(isX, from, dir);

        hand.AnchoredPosition = start;
        hand.LocalScale = new Vector3(isX && dir > 0 ? -HandScale : HandScale, HandScale, HandScale);
        hand.Object.Active = true;
        hand.MoveToLast();
        var image = hand.Object.Get<Image>();
        handSeq = Repeat(hand.Slide(start + Axis(isX) * dir * unitSize, guideDuration), image.Fade(0, 0.2f));
    }

    private void HideHand()
    {
        handSeq?.Kill();
        tipSeq?.Kill();
        hand.Object.Active = false;
        tipLayer.Object.Active = false;
    }

    /// <summary>Tints a column or row, and tells where the hand rests on it: its lowest or its rightmost cell.</summary>
    private int LightLine(bool isX, int line)
    {
        redTiles.Clear();
        redTiles.AddRange(StacksOfLine(isX, line).Select(stack => stack[^1]));
        foreach (var tile in redTiles)
            tile.rawImage.Color = LitCell;
        return redTiles.Count == 0 ? 0 : isX ? redTiles[0].y : redTiles[^1].x;
    }

    private void ShowGhostFlap(bool isX, int from, int dir)
    {
        tipLayer.LocalAngles = Vector3.Zero;
        tipLayer.AnchoredPosition = Crease(isX, from, dir);
        tipLayer.MoveToLast();
        tipLayer.Object.Active = true;
        tipCg.Alpha = 1;
        foreach (var earlier in tipLayer.Children)
            earlier.Object.Active = false;

        var (start, end) = Span(isX);
        var lines = dir < 0 ? end - from : from - start + 1;
        if (lines > (isX ? mapData.width : mapData.height) / 2f)
            lines = dir < 0 ? from - start : end - from;
        var first = dir < 0 ? from : from - lines + 1;
        foreach (var tile in TilesOfLines(isX, first, first + lines))
            tile.imgRect.Copy(tileCanvas).SetParent(tipLayer, keepWorld: true);

        var turn = isX ? new Vector3(0, -180 * dir, 0) : new Vector3(179 * dir, 0, 0);
        tipSeq = Repeat(tipLayer.TurnBy(turn, guideDuration), tipCg.Fade(0, 0.2f));
    }

    /// <summary>The rhythm that the hand and the ghost share.</summary>
    private Tween Repeat(Tween motion, Tween fade) =>
        new Sequence(this).Append(motion).Insert(0.6f, fade).AppendInterval(0.5f).Loops(Tween.Forever).Delay(1);
}
