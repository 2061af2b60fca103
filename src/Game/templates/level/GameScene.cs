/*
 * Assembles the playing scene around one Controller. Register stores Build under the scene's name
 * and also registers the stored levels and the board pieces; nothing of the scene is built at that
 * moment. Build creates the Controller first, and each Add method then fills some of its fields
 * with the objects it makes. Their order counts: the paper needs the main camera, the pointers
 * need the paper's canvas, the guide needs the outer canvas, and the screens need the camera
 * again.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The scene "Game": the cameras, the paper's canvas, the helpers that appear over it, and the screens.</summary>
public static class GameScene
{
    private const string Helpers = "Level/Helpers";
    private const float Cell = Controller.unitSize;
    /// <summary>
    /// The height of the view in world units. The main camera's distance and the canvas size both
    /// derive from it, so they stay in step when it changes.
    /// </summary>
    public const float ViewHeight = 32;
    private const float PixelSize = 1 / Sprite.PixelsPerUnit;
    private const int GodOrder = 10;

    public static void Register()
    {
        Scenes.Add(Controller.SceneName, Build);
        StoredLevels.Register();
        BoardPieces.Register();
    }

    private static void Build()
    {
        var level = new SceneObject("Controller").Add(new Controller
        {
            highlightMat = new Material { Color = Palette.GoldLight },
            outlineRender = BoardPieces.Outline(),
        });
        AddCameras(level);
        AddPaper(level);
        AddPatterns(level);
        AddPointers(level);
        AddGod(level);
        level.mainUI = MainUiTemplate.Build(level.cam);
    }

    private static void AddCameras(Controller level)
    {
        // With a 90 degree view, half the visible height equals the distance. From 16 units away
        // the camera therefore sees 2 * 16 * tan 45° = 32 units at depth 0, which is ViewHeight.
        level.cam = new SceneObject("MainCamera") { Tag = "MainCamera" }
            .Add(new Camera { FieldOfView = 90, LayerMask = 1 << Layers.World, Background = Palette.Ink })
            .At(0, 0, -ViewHeight / 2);
        // Each of these two cameras sees a single layer, its mask having one bit set, so the board
        // and the water are drawn apart. Both start hidden.
        level.cubeCam = BoardCamera("CubeCamera", Layers.Board);
        level.waterCam = BoardCamera("WaterCamera", Layers.Water);
        // The component sits on the water camera's own object and also holds a reference to it.
        level.blitTexture = level.waterCam.With(
            new BlitTexture { cam = level.waterCam, blurShader = "Blur", cutOutMaterial = new Material("CutOut") });

        static Camera BoardCamera(string name, int layer) =>
            new SceneObject(name).Add(new Camera { Projection = Projection.Flattened, LayerMask = 1 << layer }).Hidden();
    }

    private static void AddPaper(Controller level)
    {
        // The width follows the screen's shape: at 1080 by 1920 it is 32 * 1080 / 1920 = 18 units.
        // The product comes first and is a float, so the division isn't cut to a whole number.
        level.Canvas = SceneObject.NewRect("Canvas").Sized(ViewHeight * Screen.Width / Screen.Height, ViewHeight);
        var paper = level.tileCanvas = level.Canvas.AddRect("TileCanvas");
        paper.With(new Canvas { Camera = level.cam }).With(new Group());

        // The shadow is shifted a little right and down from the paper's corner, and is the first
        // child added to the paper. Its patch stays hidden until something shows it.
        var shadow = paper.AddRect("Shadow").Anchored(Align.BottomLeft).At(0.2f, -0.3f);
        var patch = AddPicture(shadow, $"{BoardPieces.Sheet}#dropShadow").Hidden().Rect;
        level.paperShadow = shadow.With(new PaperShadow { patch = patch });
        level.lRdr = paper.AddChild("FoldLine").With(new LineRenderer
        {
            Width = 0.24f,
            Material = new Material { Texture = Sprite.Load($"{BoardPieces.Sheet}#dashes") },
        });
    }

    /// <summary>What the controller copies for each cell and edge.</summary>
    private static void AddPatterns(Controller level)
    {
        // The patterns hang under a hidden parent, so they aren't seen themselves.
        var patterns = new SceneObject("Patterns").Transform.Hidden();
        level.tileTransform = BoardPieces.PaperCell(patterns);
        level.vertPrefab = BoardPieces.UprightWall(patterns);
        level.horiPrefab = BoardPieces.LevelWall(patterns);

        var image = patterns.AddRect("CellImage", Cell, Cell).Anchored(Align.BottomLeft).With(new RawImage()).Solid();
        // TileImg gets the very image it sits on, so whoever holds a copy can reach the picture
        // through either component.
        image.With(new TileImg { img = image });
        level.rawImage = image;
        // The angle gives the side: 0 is left, 180 right, 90 bottom and 270 top, so the edges are
        // added in the order left, right, bottom, top. CosPi and SinPi give exact zeros at quarter
        // turns, which keeps each edge centred on its side.
        foreach (var degrees in new[] { 0, 180, 90, 270 })
        {
            var (x, y) = (-Cell / 2 * float.CosPi(degrees / 180f), -Cell / 2 * float.SinPi(degrees / 180f));
            image.AddSprite($"{BoardPieces.Sheet}#edge").At(x, y).Turned(degrees).Hidden();
        }
        // Showing the puff doesn't start it, because PlaysWhenShown is false; it has to be played
        // explicitly.
        image.AddChild("Puff").Hidden().With(new ParticleSystem
        {
            Sprites = [Sprite.Load($"{BoardPieces.Sheet}#scrap")],
            Colors = [Palette.White, Palette.Paper, Palette.GoldLight],
            PlaysWhenShown = false,
            Burst = 7,
            Source = new Vector2(2),
            Lifetime = (0.35f, 0.6f),
            Speed = (3, 7),
            Size = (0.25f, 0.45f),
            Spin = (-400, 400),
            Gravity = new Vector2(0, -8),
            Drag = 3,
        });
    }

    private static void AddPointers(Controller level)
    {
        var paper = level.tileCanvas;
        var hand = paper.AddImage($"{Helpers}#hand").Anchored(Align.BottomLeft).Hidden();
        // The image takes the pivot of its sprite, so placing the hand puts that point of the
        // picture on the target rather than its middle.
        hand.Rect.Pivot = hand.Sprite!.Pivot;
        level.hand = hand.Rect;

        // It peeps over the unlucky one's shoulder instead of hiding him.
        level.face = AddPicture(paper, $"{Helpers}#face").Anchored(Align.BottomLeft).Scaled(0.8f).Hidden();
        // A pivot of -0.5 lies half the picture's height below its lower edge, so the face appears
        // that far above the point where it is placed.
        level.face.Rect.Pivot = new Vector2(0.1f, -0.5f);

        // The two dashes and the arrow share one root with a Group, so the tip can be handled as a
        // whole while each part is shown or hidden by itself.
        level.tipRoot = paper.AddRect("Tip").Anchored(Align.BottomLeft).With(new Group()).Rect;
        level.tipLineHori = AddPicture(level.tipRoot, $"{Helpers}#dash").Hidden().Rect;
        level.tipLineVert = AddPicture(level.tipRoot, $"{Helpers}#dash").Turned(90).Hidden().Rect;
        level.tipArrow = AddPicture(level.tipRoot, $"{Helpers}#arrow").Hidden().Rect;
    }

    private static void AddGod(Controller level)
    {
        // He floats below the board, so as not to hide what he is talking about.
        var stage = level.Canvas.AddChild("Guide").At(0, -15.1f);
        level.god = Puppets.God(stage);
        level.guideTalks = GuideTalks.Build(stage.AddChild("Talks").At(0, 3.2f).Scaled(1.2f));
        // Append adds God to this loop alone and leaves guideTalks as it was, so he gets a
        // callback component without joining the list of talks.
        foreach (var speaker in level.guideTalks.Append(level.god))
            speaker.With(new AnimationCallback());
        stage.Ordered(GodOrder);
    }

    /// <summary>An image at the size that it would have on the board.</summary>
    private static Image AddPicture(Component parent, string path)
    {
        var image = parent.AddImage(path);
        // AddImage sizes a picture in pixels, but this canvas counts in world units. With 100
        // pixels to a unit, for example, a picture 200 wide would become 2 units wide.
        image.Rect.SizeDelta *= PixelSize;
        return image;
    }
}
