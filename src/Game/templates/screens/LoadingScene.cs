/*
 * Registers and builds the loading scene. Register must run before the scene is asked for by name;
 * Scenes then holds Build, which makes sure a loader has a target, sets up a camera for the world,
 * and lays a canvas with the logo and progress bar over it. BuildStage places the scenery and
 * figures and returns the Animator that the LoadingView plays. AddLeaf adds one picture and its
 * keys to the shared clip.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The scene "Loading": Pip runs to Posy while Old Crease unfolds a picture strip of their story.</summary>
public static class LoadingScene
{
    private const string ThemeName = "Meadow";
    private const float GroundY = -8;
    private const float FeetY = GroundY - 0.9f;
    private const int Leaves = 4;
    private const float LeafSize = 3.2f;
    private const float LeafPixels = 192;

    /// <summary>The clear margin of a card, by which neighbours overlap so that they touch.</summary>
    private const float Overlap = 14;

    private const float FoldTime = 0.4f;
    /// <summary>
    /// With four leaves this is 4 * 0.4 + 0.8 = 2.4 seconds.
    /// </summary>
    private const float LoopTime = Leaves * FoldTime + 0.8f;
    private const float FigureScale = 1.55f;

    private static readonly string[] Pictures = ["Icon/pip", "Icon/key", "Icon/flower", "Icon/posy"];

    public static void Register() => Scenes.Add(LoadingView.SceneName, Build);

    private static void Build()
    {
        // A loader already in the world is reused and keeps its target; the game scene is the
        // default when none was set.
        var loader = World.Find<AppLoaderModule>() ?? new SceneObject("Loader").Add<AppLoaderModule>();
        if (loader.sceneToLoad == "")
            loader.SetLoadScene(Controller.SceneName, null);

        new SceneObject("MainCamera") { Tag = "MainCamera" }.Add(new Camera
        {
            Projection = Projection.Orthographic,
            OrthographicSize = GameScene.ViewHeight / 2,
            LayerMask = 1 << Layers.World,
            Background = Theme.Named(ThemeName).Sky,
        });

        var canvas = Canvas.OverScreen("LoadingView", UIModule.uiStandardWidth, Layers.Ui, cameraOrder: 1);
        canvas.AddImage("Ui/Banners#logo").Anchored(Align.Top).At(0, -250);
        var card = canvas.AddCard(860, 230).Anchored(Align.Bottom).At(0, 220);
        card.AddLabel("Tip", TypeScale.Heading, 760, 80).At(0, 48).Value = Doc("Loading");
        canvas.With(new LoadingView { slider = card.AddBar(740, 64, Palette.Green).At(0, -40), ani = BuildStage() });
    }

    private static Animator BuildStage()
    {
        var stage = new SceneObject("Stage").Transform;
        ThemeScenery.Build(stage, ThemeName, GroundY);
        Puppets.Girl(stage).StartingWith("Happy").At(4.6f, FeetY).Scaled(-FigureScale, FigureScale);
        var hero = Puppets.Hero(stage).StartingWith("Run").At(-8, FeetY).Scaled(FigureScale);
        // The run takes 4 * 0.4 * 0.75 = 1.2 seconds, so the hero arrives just as the last leaf is
        // fully open.
        hero.Transform.MoveLocalX(0.6f, Leaves * FoldTime * 0.75f).Ease(Ease.Linear).OnComplete(() => hero.Play("Happy"));
        Puppets.God(stage).With(new AnimationCallback()).At(0, 3.3f).Scaled(1.1f);

        var clip = new Clip(LoadingView.State, LoopTime, loops: true);
        for (var i = 0; i < Leaves; i++)
            AddLeaf(stage, clip, i);
        return stage.Animate(clip);
    }

    /// <summary>One cell of the strip. Each flips open from the one before it, and then all fold up again.</summary>
    private static void AddLeaf(Transform stage, Clip clip, int i)
    {
        var name = $"Leaf{i}";
        // The hinge is the leaf's left edge, so scaling it in x opens the paper to the right. The
        // hinges stand at x = -6.4, -3.2, 0 and 3.2, which centres the strip. The paper's own
        // scale sits on the child, out of the clip's way.
        var hinge = stage.AddChild(name).At((i - Leaves / 2f) * LeafSize, 0.6f);
        var paper = hinge.AddImage("Ui/Kit#card").Sized(LeafPixels + Overlap, LeafPixels + Overlap).At(LeafSize / 2, 0);
        paper.Scaled(LeafSize / LeafPixels).Tinted(i % 2 == 0 ? Color.White : Palette.Paper);
        paper.AddImage(Pictures[i]).Sized(140, 140).At(0, 5);
        // The first leaf has no track and stays open.
        if (i == 0)
            return;

        var opens = (i - 1) * FoldTime;
        // Leaf 3 opens from 0.8 to 1.2 and folds from 2.1 to 2.2, before leaf 2 (2.2 to 2.3) and
        // leaf 1 (2.3 to 2.4). The track finds the hinge by name.
        clip.Scale(name, (opens, 0, 1), (opens + FoldTime, 1, 1), (LoopTime - 0.1f * i, 1, 1), (LoopTime - 0.1f * (i - 1), 0, 1));
    }
}
