namespace Marrowvale.Game;

// Folding. Columns and rows fold alike, so most of it speaks of lines along an axis.
public sealed partial class Controller
{
    /// <summary>Each half of a flap's turn.</summary>
    private const float tweenTime = 0.3f;

    private const float TurningAlpha = 0.8f;

    /// <summary>The folds that can still be undone, oldest first.</summary>
    public readonly List<StepData> stepDatas = [];

    /// <summary>The dashed line round the place that the last flap has left.</summary>
    public LineRenderer lRdr = null!;

    /// <summary>Carries the flap's images while it turns.</summary>
    private UiRect curLayer = null!;

    private Group layerCg = null!;
    private bool isFolding;

    /// <summary>A fold was tried, even one that was refused.</summary>
    internal bool hasFolded;

    public StepData? _lastStepData => stepDatas.Count > 0 ? stepDatas[^1] : null;

    public void FoldX(int fx, int foldDir) => Fold(isX: true, fx, foldDir);

    public void FoldY(int fy, int foldDir) => Fold(isX: false, fy, foldDir);

    /// <summary>Puts the items of one cell where a fold of columns would put them, at once and with no record.</summary>
    public void FoldXItem(int fx, int x, int y, int foldDir) => MoveItems((x, y), (Mirror(x, fx, foldDir), y));

    public void FoldYItem(int fy, int x, int y, int foldDir) => MoveItems((x, y), (x, Mirror(y, fy, foldDir)));

    /// <summary>A fold is refused when the paper is a single line, or when the flap would land off the board.</summary>
    public bool CanFold(bool isX, int from, int dir)
    {
        var (start, end) = Span(isX);
        var farthest = Mirror(dir > 0 ? start : end - 1, from, dir);
        return end - start != 1 && (dir > 0 ? farthest < (isX ? mapData.width : mapData.height) : farthest >= 0);
    }

    /// <summary>The columns or rows that the paper covers now.</summary>
    public (int Start, int End) Span(bool isX) =>
        isX ? (mapData.startX, mapData.endXPlusOne) : (mapData.startY, mapData.endYPlusOne);

    private static int Mirror(int line, int from, int dir) => from + dir * (Math.Abs(line - from) + 1);

    /// <summary>Where a flap hinges, in the space of the cell images.</summary>
    private static Vector2 Crease(bool isX, int from, int dir) => Axis(isX) * (dir > 0 ? from + 1 : from) * unitSize;

    private static Vector2 Axis(bool isX) => isX ? Vector2.UnitX : Vector2.UnitY;

    private void Fold(bool isX, int from, int dir)
    {
        Vibrate();
        hasFolded = true;
        if (!CanFold(isX, from, dir))
        {
            (isDectingfolding, isFolding) = (false, false);
            return;
        }

        var fold = new StepData
        {
            isX = isX,
            dir = dir,
            startX = mapData.startX,
            startY = mapData.startY,
            endX = mapData.endXPlusOne,
            endY = mapData.endYPlusOne,
            linePoint = [.. lRdr.Points],
            tipPostion = Crease(isX, from, dir).WithZ(),
            backRotation = isX ? new Vector3(0, 180 * dir, 0) : new Vector3(-180 * dir, 0, 0),
        };
        stepDatas.Add(fold);
        BeginTurn(fold);

        var (start, end) = Span(isX);
        var (flapStart, flapEnd) = dir > 0 ? (start, from + 1) : (from, end);
        (fold.start, fold.end, fold.xOry) = dir > 0
            ? (from + 1, Mirror(start, from, dir) + 1, from + 1)
            : (Mirror(end - 1, from, dir), from, from - 1);
        SetSpan(isX, dir > 0 ? (fold.start, Math.Max(end, fold.end)) : (Math.Min(start, fold.start), fold.end));
        if (isX)
            DrawFoldLineX(flapStart, flapEnd);
        else
            DrawFoldLineY(flapStart, flapEnd);

        foreach (var tile in TilesOfLines(isX, flapStart, flapEnd).ToList())
        {
            fold.tiles.Add(new StepTileData(tile, tile.x, tile.y));
            MoveTile(tile, Mirrored(tile.x, tile.y));
            Lift(tile, isX);
        }

        foreach (var item in ExistingItems().Where(item => IsInFlap(isX ? item.x : item.y)))
        {
            fold.items.Add(new StepItemData(item, item.x, item.y));
            (item.x, item.y) = Mirrored(item.x, item.y);
            item.locChangedThisRound = true;
        }

        layerCg.Fade(TurningAlpha, tweenTime);
        TurnFlap(fold, -fold.backRotation, halfWay: null, FoldComplete);

        bool IsInFlap(int line) => line >= flapStart && line < flapEnd;

        (int, int) Mirrored(int x, int y) => isX ? (Mirror(x, from, dir), y) : (x, Mirror(y, from, dir));
    }

    private void FoldComplete()
    {
        var fold = _lastStepData!;
        isFolding = false;
        foreach (var moved in fold.items)
            PlaceItem(moved.item);
        foreach (var moved in fold.tiles)
            LayDown(moved.tile, withPuff: true);
        Redraw();
        CheckAfterFolding();
        Land();
    }

    private void SetSpan(bool isX, (int Start, int End) span)
    {
        if (isX)
            (mapData.startX, mapData.endXPlusOne) = span;
        else
            (mapData.startY, mapData.endYPlusOne) = span;
    }

    /// <summary>Every paper cell of some columns or rows, the lowest of each stack first.</summary>
    private IEnumerable<TileData> TilesOfLines(bool isX, int start, int end) =>
        from line in Enumerable.Range(start, Math.Max(0, end - start))
        from stack in StacksOfLine(isX, line)
        from tile in stack
        select tile;

    internal IEnumerable<List<TileData>> StacksOfLine(bool isX, int line)
    {
        for (var across = 0; across < (isX ? mapData.height : mapData.width); across++)
        {
            var (x, y) = isX ? (line, across) : (across, line);
            if (HasTile(x, y))
                yield return tileArray[x, y]!;
        }
    }

    /// <summary>Takes a paper cell out of its stack and puts it on top of another.</summary>
    private void MoveTile(TileData tile, (int x, int y) to)
    {
        var stack = tileArray[tile.x, tile.y]!;
        stack.Remove(tile);
        if (stack.Count == 0)
            tileArray[tile.x, tile.y] = null;

        (tile.x, tile.y) = to;
        (tileArray[to.x, to.y] ??= []).Add(tile);
    }

    private void MoveItems((int x, int y) from, (int x, int y) to)
    {
        foreach (var item in ExistingItems().Where(item => (item.x, item.y) == from))
        {
            (item.x, item.y) = to;
            PlaceItem(item);
        }
    }

    private void PlaceItem(GameItemBase item) =>
        item.Transform.LocalPosition = CellPosition(item.x, item.y, IsFloor(item) ? 0 : ItemDepth);

    private void BeginTurn(StepData fold)
    {
        PlaySound(Settings.folding);
        SetStatus(Status.folding);
        curLayer.AnchoredPosition = fold.tipPostion.XY();
        curLayer.LocalAngles = Vector3.Zero;
        curLayer.MoveToLast();
        layerCg.Alpha = 1;
    }

    /// <summary>Hands a cell's image to the turning layer and lights its edges along the crease.</summary>
    private void Lift(TileData tile, bool isX)
    {
        tile.imgRect.SetParent(curLayer, keepWorld: true);
        SetEdge(tile.imgRect, true, isX ? 0 : 2, isX ? 2 : 4);
    }

    private void TurnFlap(StepData fold, Vector3 angles, Action? halfWay, Action complete)
    {
        paperShadow.Follow();
        curLayer.TurnTo(angles / 2, tweenTime).Ease(Ease.Linear).OnComplete(() =>
        {
            // Edge on, each image is turned about, so that it comes down face up.
            foreach (var moved in fold.tiles)
                moved.tile.imgRect.LocalAngles = fold.isX ? new Vector3(0, -180, 0) : new Vector3(-180, 0, 0);
            halfWay?.Invoke();
        });
        curLayer.TurnTo(angles, tweenTime).Delay(tweenTime).Ease(Ease.Linear).OnComplete(complete);
    }

    /// <summary>Lays a paper cell and its image flat on the cell that it has now.</summary>
    private void LayDown(TileData tile, bool withPuff)
    {
        var image = tile.imgRect;
        tile.tf.LocalPosition = CellPosition(tile.x, tile.y);
        image.SetParent(tileCanvas, keepWorld: false);
        (image.LocalPosition, image.LocalAngles, image.LocalScale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
        image.AnchoredPosition = CellCentre(tile.x, tile.y);
        SetEdge(image, false, 0, EdgeCount);
        setImgRect(tile);
        if (!withPuff || !HasItem(tile.x, tile.y))
            return;

        var puff = image.Children[EdgeCount].Object;
        puff.Active = true;
        puff.Get<ParticleSystem>().Play();
    }

    private void Land()
    {
        ShakeCanvas();
        PlaySound(Settings.paper);
        foreach (var tile in redTiles)
            tile.rawImage.Color = Color.White;
    }

    private void ShakeCanvas() => Canvas.Shake(0.2f, strength: 1, vibrato: 50, randomness: 9);
}
