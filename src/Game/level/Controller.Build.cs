namespace Marrowvale.Game;

// Building the board. The board camera draws it into one texture, and the player sees that texture cut into cell images.
public sealed partial class Controller
{
    public const string MapFolder = "MapData/";

    private const string SceneFolder = "Scenes/";

    /// <summary>The level of this name has a plain theme of its own.</summary>
    private const string TestMap = "test";

    /// <summary>Everything but floors stands this far before the paper.</summary>
    private const float ItemDepth = -0.8f;

    private const float BoardCameraDistance = 10;
    private const int BoardTextureHeight = 2048;

    /// <summary>A theme is drawn for a board this many cells wide, and grows with a wider one.</summary>
    private const float ThemeColumns = 3;

    public Camera cubeCam = null!;
    public Camera waterCam = null!;
    public BlitTexture blitTexture = null!;

    /// <summary>What each paper cell is copied from; its first child is its decoration.</summary>
    public Transform tileTransform = null!;

    /// <summary>What each cell image is copied from.</summary>
    public RawImage rawImage = null!;

    /// <summary>The paper cells stacked on each board cell, the lowest first; null where there is no paper.</summary>
    public List<TileData>?[,] tileArray = null!;

    /// <summary>The girl or the exit.</summary>
    public GameItemBase? target;

    public GameMe player = null!;

    /// <summary>The gift: a flower or a key.</summary>
    public GameItemBase? flower;

    /// <summary>The height of the paper's lower edge, where the theme's ground lies.</summary>
    private float GroundY => -unitSize * mapData.height / 2 * tileCanvas.LocalScale.Y;

    /// <summary>The middle of a cell in the space of the cell images.</summary>
    private static Vector2 CellCentre(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) * unitSize;

    /// <summary>The pixel at which the player sees a point of the board: in the cell image that shows that part.</summary>
    public Vector2 SeenAt(Vector3 boardPoint)
    {
        var onBoard = cubeCam.WorldToViewport(boardPoint) * new Vector2(mapData.width, mapData.height);
        var (x, y) = ((int)MathF.Floor(onBoard.X), (int)MathF.Floor(onBoard.Y));
        if (!HasTile(x, y))
            return tileCanvas.LocalToScreen(tileCanvas.Area.Min + onBoard * unitSize);

        var image = tileArray[x, y]![^1].imgRect;
        return image.LocalToScreen(image.Area.Min + (onBoard - new Vector2(x, y)) * image.Area.Size);
    }

    private void SetCurScene()
    {
        mapData = Template.Load(MapFolder + mapName).Instantiate<MapData>();
        mapData.Init();
        mapData.Transform.Position += Vector3.UnitZ;

        ShowTheme();
        (tipLayer, tipCg) = NewLayer("tipLayer");
        (curLayer, layerCg) = NewLayer("curlayer");
        tipCg.TakesPointer = false;
        AimBoardCamera();
        FitToScreen();
        BuildPaper();
        curLayer.MoveToLast();
        BuildWalls();
        SortOutItems();

        DispatchMsg();
        for (var i = 0; i < mapData.gameItemList.Count; i++)
            mapData.gameItemList[i].CheckAfterInit();
        mapData.CheckAfterInit();
        lRdr.Object.Active = false;
        DrawOutLine();
        paperShadow.Follow();
    }

    private void ShowTheme()
    {
        scene = mapName == TestMap
            ? Template.Load(SceneFolder + "Scene").Instantiate<SceneObj>()
            : Template.Load(SceneFolder + Row.Scene).Instantiate<SceneObj>(Canvas);
        AudioController.Instance.PlayBg(scene.bgMusic, 0.3f, true);
        scene.Object.Active = true;
        cam.Background = scene.skyCol;
        Settings.wallLineMat.Color = scene.wallLineCol;
    }

    private (UiRect, Group) NewLayer(string name)
    {
        var layer = tileCanvas.AddRect(name).Anchored(Align.BottomLeft);
        return (layer, layer.With(new Group()));
    }

    private void AimBoardCamera()
    {
        var centre = new Vector2(mapData.width, mapData.height) * unitSize / 2;
        cubeCam.Transform.Position = centre.WithZ(-BoardCameraDistance);
        cubeCam.FieldOfView = waterCam.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(centre.Y / BoardCameraDistance));

        var textureWidth = (int)((float)mapData.width / mapData.height * BoardTextureHeight);
        cubeCam.Target = blitTexture.bgTargetTexture = new RenderTexture(textureWidth, BoardTextureHeight);
        blitTexture.waterTexture = new RenderTexture(textureWidth, BoardTextureHeight);
        waterCam.Object.Active = false;
    }

    private void FitToScreen()
    {
        var size = new Vector2(mapData.width, mapData.height) * unitSize;
        var viewHeight = -2 * cam.Transform.LocalPosition.Z;
        var room = viewHeight * UIModule.width / UIModule.height - 0.5f;
        var toFitWidth = room < size.X ? room / size.X : 1;
        var toFitHeight = viewHeight - 12 < size.Y ? (viewHeight - 6) / size.Y : 1;
        tileCanvas.LocalScale = new Vector3(MathF.Min(toFitWidth, toFitHeight));
        tileCanvas.SizeDelta = size;

        lRdr.Transform.LocalPosition = (-size / 2).WithZ();
        cam.Transform.Position = new Vector3(0, 0, -Canvas.Size.Y / 2);
        scene.Transform.Position = new Vector3(0, GroundY, 0);
        if (mapData.width > ThemeColumns)
            scene.Transform.LocalScale = new Vector3(mapData.width / ThemeColumns);
    }

    private void BuildPaper()
    {
        tileArray = new List<TileData>?[mapData.width, mapData.height];
        var decorated = 0;
        foreach (var (x, y) in mapData.tileList)
        {
            var tile = tileTransform.Copy(mapData.Transform).Object.Get<TileData>();
            if (scene.deco.Length > 0 && Rng.Value < scene.decoRate)
                Decorate(tile, scene.deco[decorated++ % scene.deco.Length]);
            CoverWithPaper(tile);
            tile.Object.Active = true;

            (tile.x, tile.y) = (x, y);
            tile.rawImage = rawImage.Copy(tileCanvas).Sized(unitSize, unitSize);
            tile.rawImage.Texture = cubeCam.Target;
            LayDown(tile, withPuff: false);
            tile.rawImage.Object.Active = true;

            tileArray[x, y] = [tile];
            originalTileData.Add(new StepTileData(tile, x, y));
        }
    }

    private static void Decorate(TileData tile, Sprite decoration)
    {
        var spot = tile.tf.Children[0];
        spot.Object.Get<SpriteRenderer>().Sprite = decoration;
        spot.LocalPosition = new Vector3(Rng.Range(-0.2f, 0.2f), Rng.Range(-0.15f, 0.15f), 0);
    }

    private void CoverWithPaper(TileData tile)
    {
        var paper = tile.Object.Get<SpriteRenderer>();
        (paper.Sprite, paper.DrawMode, paper.Size) = (scene.bgSpr, scene.drawMode, new Vector2(unitSize));
        if (scene.drawMode == DrawMode.Simple)
            tile.tf.LocalScale = new Vector3(unitSize * Sprite.PixelsPerUnit / scene.bgSpr.Size.X);
    }

    private void SortOutItems()
    {
        var treasures = 0;
        foreach (var (index, item) in mapData.gameItemList.Index())
        {
            item.itemIdx = index;
            if (IsFloor(item))
                continue;

            item.Transform.LocalPosition += new Vector3(0, 0, ItemDepth);
            var kind = item.GetItemType();
            if (kind is GridType.Girl or GridType.Exit)
                target = item;
            else if (kind is GridType.Player)
                player = (GameMe)item;
            else if (kind is GridType.Flower or GridType.Key)
                flower = item;
            else if (kind is GridType.Diamond or GridType.GoldBucket)
                treasures++;
        }

        if (treasures > 0)
            _diamondGold = Setting.rewardLevelGold / treasures;
    }
}
