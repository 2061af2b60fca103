namespace Marrowvale.Game.Templates;

/// <summary>
/// What a board is built of: paper, floor blocks and walls. Cells and items are placed by their middle and walls by a grid
/// point, so a wall's parts stand half a cell back.
/// </summary>
public static class BoardPieces
{
    public const string Sheet = "Level/Board";
    public const string RoofPath = "Level/Roof";
    public const float Half = Cell / 2;

    private const float Cell = Controller.unitSize;
    private const float FloorThickness = 0.5f;
    private const float FrameThickness = 0.4f;
    private const float SillThickness = 0.09f;
    private const float InkWidth = 0.07f;

    /// <summary>A horizontal wall runs this far past its cell, to meet the upright at an inner corner.</summary>
    private const float Overhang = FrameThickness - InkWidth;

    /// <summary>The share of the wall's picture, from its foot up, that is plain enough to stand on end.</summary>
    private const float PlainShare = 0.36f;

    private static readonly Mesh Slab = Mesh.Quad(new Box(-Half, -Half, Cell, FloorThickness));
    private static readonly Mesh SlabEnd = Mesh.Quad(new Box(-InkWidth / 2, -Half, InkWidth, FloorThickness));
    private static readonly Mesh Upright = Ribbon(0, (-FrameThickness / 2, 0), (0, PlainShare), (FrameThickness / 2, 0));
    private static readonly Mesh FloorAndCeiling =
        Ribbon(Overhang, (-FrameThickness, 0), (-FrameThickness / 2, PlainShare), (0, 0), (FloorThickness, 1));

    private static readonly Mesh WallInk =
        Mesh.Quad(new Box(-Half - FrameThickness, -FrameThickness, Cell + 2 * FrameThickness, FrameThickness + FloorThickness));

    private static readonly Mesh SillBand = Mesh.Quad(new Box(-Half, 0, Cell, SillThickness));
    private static readonly Mesh GuideBar = Mesh.Quad(new Box(-Half - 2 * InkWidth, -Half, 4 * InkWidth, Cell));

    /// <summary>From back to front; all of it lies behind the items.</summary>
    private enum Order { Paper = -30, Shade, Sill, Outline, WallInk, Wall, Slab, Upright }

    public static void Register()
    {
        ItemBuilder.Add("Cube", Cube);
        ItemBuilder.Add("GuideLine", GuideLine);
        Resources.AddTemplate(RoofPath, Roof);
    }

    public static Transform PaperCell(Transform parent)
    {
        var cell = parent.AddChild("Cell");
        cell.With(new SpriteRenderer()).With(new TileData());
        cell.AddChild("Decoration").With(new SpriteRenderer());
        cell.AddSprite($"{Sheet}#creases");
        return cell.Ordered((int)Order.Paper);
    }

    public static LineRenderer Outline() => new SceneObject("Outline").Transform.OnLayer(Layers.Board)
        .With(new LineRenderer { Width = InkWidth, Alpha = 0.2f, IsClosed = true, SortingOrder = (int)Order.Outline });

    public static Transform UprightWall(Transform parent)
    {
        var wall = parent.AddChild("Upright");
        wall.AddSprite($"{Sheet}#wallShade").At(-Half, 0).Ordered((int)Order.Shade);
        wall.AddSprite($"{Sheet}#corner", "TopCap").At(-Half, Half - FrameThickness / 2).Ordered((int)Order.Upright + 1);
        wall.AddSprite($"{Sheet}#corner", "BottomCap").At(-Half, FrameThickness / 2 - Half).Ordered((int)Order.Upright + 1);
        AddMesh(wall, "Mesh", Upright, Order.Upright).At(-Half, 0).Turned(90)
            .With(new BoxCollider { Size = new Vector2(Cell, FrameThickness) });
        return wall;
    }

    public static Transform LevelWall(Transform parent)
    {
        var wall = parent.AddChild("Level");
        AddMesh(wall, "Mesh", FloorAndCeiling, Order.Wall).At(0, -Half).With(Solid(-FrameThickness, FloorThickness));
        AddMesh(wall, "Ink", WallInk, Order.WallInk).At(0, -Half).Tinted(Palette.Ink);
        wall.AddSprite($"{Sheet}#underShade").At(0, -Half - FrameThickness).Ordered((int)Order.Shade);

        var sill = AddMesh(wall, "Sill", SillBand, Order.Sill).At(0, -Half).Tinted(Palette.Ink).Hidden();
        sill.With(Solid(-FrameThickness, SillThickness));
        sill.AddSprite($"{Sheet}#pit").Ordered((int)Order.Shade).Material = Settings.wallLineMat;
        return wall.With(new FlatWall { sill = sill.Transform }).Transform;
    }

    private static void Cube(Transform cube)
    {
        // The editor shows it as it is; in play it takes the theme's material.
        AddMesh(cube, "Slab", Slab, Order.Slab).Material = new Material { Texture = Sprite.Load(Theme.All[0].Part("wall")) };
        AddMesh(cube, "LeftEnd", SlabEnd, Order.Slab).At(InkWidth / 2 - Half, 0).Tinted(Palette.Ink);
        AddMesh(cube, "RightEnd", SlabEnd, Order.Slab).At(Half - InkWidth / 2, 0).Tinted(Palette.Ink);
        cube.AddSprite($"{Sheet}#underShade").At(0, -Half).Scaled(1, 0.6f).Ordered((int)Order.Shade);
        cube.With(new GridItem()).SolidSlab();
    }

    private static void GuideLine(Transform line)
    {
        line.With(new MeshRenderer { Mesh = GuideBar, Color = Palette.Red });
        line.With(new GridGuide { isOccupiedGrid = false }).Body(1, Cell, x: -Half);
    }

    /// <summary>It lies where there is no paper, so it needs no look.</summary>
    private static BoxCollider Roof() => new SceneObject("Roof").Add(Solid(-Half, FloorThickness - Half));

    private static BoxCollider Solid(float bottom, float top) =>
        new() { Size = new Vector2(Cell, top - bottom), Offset = new Vector2(0, (bottom + top) / 2) };

    private static MeshRenderer AddMesh(Component parent, string name, Mesh mesh, Order order) =>
        parent.AddChild(name).With(new MeshRenderer { Mesh = mesh, SortingOrder = (int)order });

    /// <summary>A strip along a cell's width, through lines that each show the wall's picture at some height.</summary>
    private static Mesh Ribbon(float overhang, params (float Y, float V)[] lines)
    {
        float[] ends = [-Half - overhang, Half + overhang];
        int[] quad = [0, 1, 3, 0, 3, 2];
        return new Mesh(
            [.. from line in lines from x in ends select new Vector2(x, line.Y)],
            [.. from line in lines from x in ends select new Vector2(x / Cell + 0.5f, line.V)],
            [.. from band in Enumerable.Range(0, lines.Length - 1) from corner in quad select (ushort)(2 * band + corner)]);
    }
}
