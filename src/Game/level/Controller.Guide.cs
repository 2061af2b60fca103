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
            ShowGuide(step.isX, step.XorY, step.dir);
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

    private void ShowGuide(int isX, int XorY, int dir)
    {
        if (hand.Object.Active)
            return;

        var line = XorY + 0.5f;
        if (isX == 1)
        {
            hand.AnchoredPosition = new Vector2(line, FindApproY(XorY)) * unitSize;
            GetFoldTipX(XorY, dir);
        }
        else
        {
            hand.AnchoredPosition = new Vector2(FindApproX(XorY), line) * unitSize;
            GetFoldTipY(XorY, dir);
        }

        hand.LocalScale = new Vector3(isX == 1 && dir > 0 ? -HandScale : HandScale, HandScale, HandScale);
        hand.Object.Active = true;
        hand.MoveToLast();
        var slide = hand.Slide(hand.AnchoredPosition + Axis(isX == 1) * dir * unitSize, guideDuration);
        handSeq = Repeat(slide, hand.Object.Get<Image>().Fade(0, 0.2f));
    }

    private void HideHand()
    {
        handSeq?.Kill();
        tipSeq?.Kill();
        hand.Object.Active = false;
        tipLayer.Object.Active = false;
    }

    /// <summary>Lights a column, and tells where the hand rests on it: in the middle of its lowest cell.</summary>
    private float FindApproY(int x) => (LightLine(isX: true, x).FirstOrDefault()?.y ?? 0) + 0.5f;

    /// <summary>Lights a row, and tells where the hand rests on it: in the middle of its rightmost cell.</summary>
    private float FindApproX(int y) => (LightLine(isX: false, y).LastOrDefault()?.x ?? 0) + 0.5f;

    private List<TileData> LightLine(bool isX, int line)
    {
        redTiles.Clear();
        redTiles.AddRange(StacksOfLine(isX, line).Select(stack => stack[^1]));
        foreach (var tile in redTiles)
            tile.rawImage.Color = LitCell;
        return redTiles;
    }

    private void GetFoldTipX(int fx, int foldDir) => ShowGhostFlap(isX: true, fx, foldDir, new Vector3(0, -180 * foldDir, 0));

    private void GetFoldTipY(int fy, int foldDir) => ShowGhostFlap(isX: false, fy, foldDir, new Vector3(179 * foldDir, 0, 0));

    private void ShowGhostFlap(bool isX, int from, int dir, Vector3 turn)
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

        tipSeq = Repeat(tipLayer.TurnBy(turn, guideDuration), tipCg.Fade(0, 0.2f));
    }

    /// <summary>The rhythm that the hand and the ghost share.</summary>
    private Tween Repeat(Tween motion, Tween fade) =>
        new Sequence(this).Append(motion).Insert(0.6f, fade).AppendInterval(0.5f)
            .Ease(Ease.OutQuad).Loops(Tween.Forever).Delay(1);
}
