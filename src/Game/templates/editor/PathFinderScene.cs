namespace Marrowvale.Game.Templates;

/// <summary>The scene "PathFinder": the path finder's harness, with the fields and buttons that it asks for.</summary>
public static class PathFinderScene
{
    /// <summary>So wide that the kit's pieces come out at the size of the harness's controls.</summary>
    private const float GuiWidth = 1620;

    private const int GuiCameraOrder = 2;

    public static void Register() => Scenes.Add(AStarPathFindingTest.SceneName, Build);

    private static void Build()
    {
        new SceneObject("Backdrop").Add(new Camera { Background = Palette.Stone, LayerMask = 0 });
        new SceneObject("Harness").Add(new AStarPathFindingTest { gui = BuildGui() });
    }

    private static Gui BuildGui()
    {
        var canvas = Canvas.OverScreen("Gui", GuiWidth, Layers.Gui, GuiCameraOrder);
        var input = canvas.AddInputField("x,y", () => { }, 300).Hidden();
        input.Text.FontSize = TypeScale.Body;
        var button = canvas.AddButton("Button", Tone.Blue, null, 300, 120).Hidden();
        button.AddWords();
        return canvas.With(new Gui { FieldPattern = input, ButtonPattern = button });
    }
}
