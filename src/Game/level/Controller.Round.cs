namespace Marrowvale.Game;

// The status machine: from a swipe, through every item's turn, back to the player.
public sealed partial class Controller
{
    /// <summary>How far a press must be dragged, as a share of the screen's width.</summary>
    private const float SwipeShare = 0.05f;

    private const float HighlightTime = 0.3f;
    private const float HandOverTime = 0.3f;

    /// <summary>How long every item must have been still for the round to end.</summary>
    private const float StableTime = 0.3f;

    private const float LineScrollSpeed = 1.5f;

    public Material highlightMat = null!;

    /// <summary>The material of the fold line, whose dashes run along it.</summary>
    private Material lineMat = null!;

    private Vector2 lineTxtOffset;
    private Vector2 lastPos;
    private bool isDectingfolding;
    private int lastX;
    private int lastY;
    private float alldoneCheckTime;
    private float _gameTimeCount;

    public void OnImageDown(TileImg tileImg)
    {
        if (curStatus != Status.play)
            return;

        (lastX, lastY) = (tileImg.x, tileImg.y);
        tileImg.img.Material = highlightMat;
        DelayCall(HighlightTime, () => tileImg.img.Material = null);
    }

    /// <summary>Starts a round, once the paper has changed.</summary>
    public void CheckAfterFolding()
    {
        foreach (var item in ExistingItems())
            item.ResetEachRound();

        DelayCall(HandOverTime, () =>
        {
            if (curStatus == Status.end)
                return;

            mapData.CheckAfterFolding();
            DispatchMsg();
            foreach (var item in ExistingItems())
                item.CheckAfterFolding(mapData);
            SetStatus(Status.wait);
            alldoneCheckTime = 0;
        });
    }

    /// <summary>Whether a swipe takes the last fold back: it leaves the paper over that fold's crease.</summary>
    public bool IsUnfolding(bool isX, int from, int dir)
    {
        var (start, end) = Span(isX);
        return _lastStepData is { } last && last.isX == isX && (last.dir > 0 ? from + dir < start : from + dir >= end);
    }

    protected override void OnFrame()
    {
        if (curStatus is Status.beforeStart or Status.end)
            return;
        if (curStatus == Status.pre)
        {
            AwaitStartHelp();
            return;
        }

        lineTxtOffset.X += LineScrollSpeed * Time.Delta;
        lineMat.TextureOffset = lineTxtOffset;
        _gameTimeCount += Time.Delta;
        if (curStatus == Status.wait)
            AwaitStillBoard();
        else if (curStatus == Status.play)
            DetectSwipe();
    }

    private void AwaitStillBoard()
    {
        var allStable = true;
        for (var i = 0; i < mapData.gameItemList.Count; i++)
        {
            var item = mapData.gameItemList[i];
            if (!IsExisting(item))
                continue;
            item.OnUpdate();
            allStable &= !IsExisting(item) || item.IsStable;
        }

        alldoneCheckTime = allStable ? alldoneCheckTime + Time.Delta : 0;
        if (alldoneCheckTime <= StableTime || mapData.me.CheckAfterAllDone())
            return;

        foreach (var item in ExistingItems())
            item.OnRoundEnd();
        ChangeStatusToPlay();
    }

    private void DetectSwipe()
    {
        if (Input.WasPressed())
        {
            (lastPos, isDectingfolding) = (Input.PointerPosition, true);
            return;
        }

        var drag = Input.PointerPosition - lastPos;
        if (!isDectingfolding || !Input.IsHeld() || isFolding || drag.Length() <= SwipeShare * Screen.Width)
            return;

        var isX = MathF.Abs(drag.X) > MathF.Abs(drag.Y);
        var from = isX ? lastX : lastY;
        var dir = (isX ? drag.X : drag.Y) < 0 ? -1 : 1;
        if (isGuide && !TakeGuidedStep(isX, from, dir))
            return;

        isFolding = true;
        if (IsUnfolding(isX, from, dir))
            UnFolding();
        else if (isX)
            FoldX(from, dir);
        else
            FoldY(from, dir);
        isDectingfolding = false;
    }
}
