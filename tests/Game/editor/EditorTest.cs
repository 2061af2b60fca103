namespace Marrowvale.Tests;

/// <summary>Opens the level editor, and works it as an author does: by pointer and keys.</summary>
public abstract class EditorTest : IDisposable
{
    private const string SketchName = "Sketch";

    private readonly Dictionary<string, string> files = [];

    protected EditorTest()
    {
        Game = new TestGame(options: new() { Content = files });
        Scenes.Load(MapEditorUI.SceneName);
        Game.Step();
    }

    protected TestGame Game { get; }

    protected static MapEditorUI Editor => MapEditorUI.Instance;

    /// <summary>The listed records in their order, as "Girl@2,0"; hidden pick-ups are left out.</summary>
    protected static string Board => string.Join(' ', Editor.gridItems.Where(record => record.x >= 0).Select(Describe));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The pixel at a place that is counted in cells from the middle of the first.</summary>
    protected static Vector2 Cell(float x, float y) =>
        Editor.cam.WorldToScreen(new Vector3(x + 0.5f, y + 0.5f, 0) * MapEditorUI.rate);

    protected void Store(string name, string json) => files[LevelFile.PathOf(name)] = json;

    /// <param name="sketch">See <see cref="Replay.Level"/>.</param>
    /// <param name="guides">The entries of the file's "guides".</param>
    protected void Load(string sketch, string guides = "")
    {
        Store(SketchName, $"{Replay.Level(sketch)[..^1]}, \"guides\": [{guides}]}}");
        TypeName(SketchName);
        Press("Load");
    }

    protected void TypeName(string name)
    {
        Game.Click(Editor.mapText);
        foreach (var _ in Editor.mapText.Value)
            Game.Tap(Key.Backspace);
        Game.Feed(InputEvent.Text(name));
    }

    protected void Press(string button) => Game.Click(World.Find(button)!.Transform);

    protected void Take(string template)
    {
        Game.Click(Editor.dropdown);
        Game.Click(Editor.dropdown.Popup.Object.AllInChildren<Text>().First(text => text.Value == template));
    }

    protected void Left(float x, float y) => Game.Click(Cell(x, y));

    protected void Right(float x, float y) => Game.Click(Cell(x, y), PointerButton.Secondary);

    protected void Tap(params Key[] keys)
    {
        Game.MovePointer(Cell(0, 0));
        foreach (var key in keys)
            Game.Tap(key);
    }

    private static string Describe(GridItem record) => $"{record.Object.Name}@{record.x},{record.y}";
}
