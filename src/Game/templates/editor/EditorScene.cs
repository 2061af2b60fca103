/*
 * Builds the level editor's scene around one MapEditorUI, which receives the references to
 * everything made here and whose methods the tools call. The board comes first, with its camera,
 * mat, hidden model tile and roots for tiles and records. The screen canvas follows, with tools,
 * the panel for choosing, the hint and the mask. On the canvas the order of adding matters, since
 * later parts lie over earlier ones.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The scene "MapEditor": paper on a cutting mat, under a bar of tools that never covers the board.</summary>
public static class EditorScene
{
    private const float Cell = MapEditorUI.rate;
    /// <summary>
    /// Sets the upper end of both size sliders and also how far the mat reaches.
    /// </summary>
    private const int LargestBoard = 16;
    /// <summary>
    /// The mat lies below the paper, and both are well below zero to leave room for the pieces on
    /// top.
    /// </summary>
    private const int MatOrder = -40, PaperOrder = -30;
    private const int CanvasOrder = 10;

    // The bar is three rows of a wide field and four buttons, measured from its upper left corner.
    private const float BarHeight = 238;
    private const float Edge = 12;
    /// <summary>
    /// Three rows of 77 under a margin of 3 end at 234, and the rim of 4 fills the bar to its 238.
    /// </summary>
    private const float RowPitch = 77;
    private const float FieldWidth = 328;
    private const float ButtonPitch = 181;
    /// <summary>
    /// Buttons are made larger by this factor and then shrunk, so that they fill their slot exactly
    /// while words and borders come out smaller: 181 / 0.58 is about 312 wide before scaling.
    /// </summary>
    private const float ButtonScale = 0.58f;

    public static void Register() => Scenes.Add(MapEditorUI.SceneName, Build);

    private static void Build()
    {
        var editor = new SceneObject("MapEditor").Add(new MapEditorUI());
        AddBoard(editor);

        var canvas = Canvas.OverScreen("EditorUI", UIModule.uiStandardWidth, Layers.Ui, CanvasOrder);
        AddTools(editor, canvas);
        editor.choosePanel = AddChoosePanel(canvas);
        editor.hint = AddHint(editor, canvas);
        // Added last so that it covers the tools, the panel and the hint.
        editor.mask = canvas.AddFill("Mask", Palette.NightShade.WithAlpha(0.4f)).Solid().Object;
    }

    private static void AddBoard(MapEditorUI editor)
    {
        // The mask has a bit for each layer, and the complement leaves out the two screen layers.
        // Shifts bind tighter than the bar, so both bits are joined before they are inverted.
        editor.cam = new SceneObject("MainCamera") { Tag = "MainCamera" }.Add(new Camera
        {
            Projection = Projection.Orthographic,
            LayerMask = ~(1 << Layers.Ui | 1 << Layers.Advert),
            Background = Palette.TealShade,
        }).At(0, 0, -10);
        MapEditorUI.FitCamera(editor.cam, MapEditorUI.StartSize, MapEditorUI.StartSize);
        AddMat();

        // A tile is placed by its cell's corner, and a record by its middle.
        editor.flatRoot = editor.AddChild("Tiles");
        editor.itemRoot = editor.AddChild("Board").At(BoardPieces.Half, BoardPieces.Half);
        editor.prefab = editor.AddChild("Tile").Hidden();
        // The paper is 0.08 smaller than its cell, so two neighbours leave a gap of just the
        // thickness of a mat line. It is set off by half a cell because the tile's own origin is
        // its corner.
        var paper = editor.prefab.AddSprite(Theme.All[0].Part("paper")).At(BoardPieces.Half, BoardPieces.Half);
        (paper.DrawMode, paper.Size) = (DrawMode.Sliced, new Vector2(Cell - 0.08f));
        paper.AddSprite($"{BoardPieces.Sheet}#creases");
        paper.Ordered(PaperOrder);
    }

    private static void AddMat()
    {
        // Twice the largest board in each direction, 32 cells, so the mat goes on well beyond the
        // paper.
        const float Reach = 2 * LargestBoard * Cell;
        var line = Mesh.Quad(new Box(-0.04f, -Reach, 0.08f, 2 * Reach));
        var mat = new SceneObject("Mat").Transform;
        // Starts at a whole number of cells, which puts the lines on the cell borders. That makes
        // about 65 each way, and all of them share one mesh, turned by 90 degrees for the rows.
        for (var place = -Reach; place <= Reach; place += Cell)
        {
            mat.AddChild("Column").At(place, 0).With(new MeshRenderer { Mesh = line, Color = Palette.Teal });
            mat.AddChild("Row").At(0, place).Turned(90).With(new MeshRenderer { Mesh = line, Color = Palette.Teal });
        }
        mat.Ordered(MatOrder);
    }

    private static void AddTools(MapEditorUI editor, Canvas canvas)
    {
        var bar = AddStrip(canvas, "Tools", Align.Top, BarHeight, Palette.Paper).Solid();
        bar.AddRect("Rim", bar.Rect.Size.X, 4).Anchored(Align.Bottom).With(new Image { Color = Palette.Ink });

        // The field is given the same action as the Load button, so both ways load the named
        // level.
        editor.mapText = bar.AddInputField("Level name", editor.ClickLoad, FieldWidth).InRow(0, Edge);
        AddTool(bar, 0, 0, "Load", Tone.Green, editor.ClickLoad);
        AddTool(bar, 0, 1, "Play", Tone.Green, editor.GoToGame);
        AddTool(bar, 0, 2, "Refresh", Tone.Blue, editor.Refresh);
        AddTool(bar, 0, 3, "Refresh all", Tone.Blue, editor.RefreshAll);

        editor.dropdown = bar.AddDropdown("Palette", editor.OnDropValChange, FieldWidth, columns: 4, rows: 16).InRow(1, Edge);
        editor.dropdown.AddLabel("Prompt", TypeScale.Small, 120, 50).At(34, 0).Tinted(Palette.StoneShade).Value = "Items";
        AddTool(bar, 1, 0, "Paper", Tone.Gold, editor.ClickChangeType);
        AddTool(bar, 1, 1, "Guides", Tone.Gold, editor.ClickHide);

        (editor.widthSlider, editor.widthText) = AddSize(bar, "Width", Edge + 8, editor.OnValChange);
        (editor.heightSlider, editor.heightText) = AddSize(bar, "Height", Edge + 446, editor.OnValChange);

        // These do nothing, and look it.
        Button[] idle =
        [
            AddTool(bar, 1, 2, "Save", Tone.Paper, editor.ClickSave),
            AddTool(bar, 1, 3, "Load all", Tone.Paper, editor.ClickLoadAll),
            AddTool(bar, 2, 3, "Skin", Tone.Paper, editor.ClickSkin),
        ];
        // A group fades the face and the words of a button together.
        foreach (var button in idle)
            button.With(new Group { Alpha = 0.35f });
    }

    private static Button AddTool(Image bar, int row, int column, string name, Tone tone, Action action)
    {
        var button = bar.AddButton(name, tone, action, ButtonPitch / ButtonScale, RowPitch / ButtonScale).Scaled(ButtonScale);
        button.AddWords().Value = name;
        // Columns start to the right of the field, at 348. Column 3 starts at 891 and ends at
        // 1072.
        return button.InRow(row, Edge + FieldWidth + 8 + column * ButtonPitch);
    }

    private static (Slider, Text) AddSize(Image bar, string name, float x, Action action)
    {
        // Label, number and slider stand at x, x + 84 and x + 168, and the slider ends at x + 398.
        // From 20 and 458 the two sets reach 418 and 856, which leaves just column 3 of this row
        // free for a button.
        bar.AddLabel(name + "Label", TypeScale.Note, 90, 50, Align.Left).InRow(2, x).Value = name;
        var number = bar.AddLabel(name + "Number", TypeScale.Small, 50, 50).InRow(2, x + 84);
        number.Value = $"{MapEditorUI.StartSize}";
        return (bar.AddSlider(name, 1, LargestBoard, action, 230).InRow(2, x + 168), number);
    }

    /// <summary>
    /// The pivot is the middle of the left side, so x is the tool's left edge and y the centre of
    /// the row: -41.5, -118.5 and -195.5 for rows 0 to 2. Heights count downwards from the top and
    /// are therefore negative.
    /// </summary>
    private static T InRow<T>(this T tool, int row, float x) where T : Component =>
        tool.Anchored(Align.TopLeft).Pivoted(Align.Left).At(x, -3 - (row + 0.5f) * RowPitch);

    private static ChoosePanel AddChoosePanel(Canvas canvas)
    {
        const float Width = 340;
        var screen = canvas.AddScreen("ChoosePanel");
        var panel = screen.With(new ChoosePanel { canvas = canvas.Rect });
        // The veil goes in before the list and so lies under it: a click beside the list reaches
        // OnClickBlank, and one on a record does not.
        screen.AddVeil().With(new Button { Action = panel.OnClickBlank }).Object.Get<Image>().Alpha = 0.3f;

        panel.container = screen.AddRect("List", Width).With(new LineLayout { IsVertical = true }).Rect;
        var button = panel.container.AddCardButton("Record", Width, ChoosePanel.RowHeight);
        button.Face!.AddLabel("Name", TypeScale.Body, Width - 40, 60).At(0, 4);
        panel.buttons = [button];
        return panel;
    }

    private static EditorHint AddHint(MapEditorUI editor, Canvas canvas)
    {
        var strip = AddStrip(canvas, "Hint", Align.Bottom, 76, Palette.Ink);
        // The size of zero does not matter, as the label is stretched over the strip with a margin
        // on the left and right.
        var text = strip.AddLabel("Text", TypeScale.Small, 0, 0).Stretched(left: Edge, right: Edge);
        return strip.With(
            new EditorHint { editor = editor, text = text, usualColor = Palette.Paper, warningColor = Palette.RedLight });
    }

    /// <summary>
    /// Using the same edge as anchor and pivot makes the strip lie flush with it, whatever its
    /// height. The width is read from the canvas once, when the strip is built.
    /// </summary>
    private static Image AddStrip(Canvas canvas, string name, Align edge, float height, Color color) =>
        canvas.AddRect(name, canvas.Rect.Size.X, height).Anchored(edge).Pivoted(edge).With(new Image { Color = color });
}
