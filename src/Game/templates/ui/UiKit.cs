namespace Marrowvale.Game.Templates;

/// <summary>Green goes on, gold gives or costs something, blue leads elsewhere, red closes, paper declines.</summary>
public enum Tone { Green, Gold, Blue, Red, Paper }

/// <summary>The pieces that every screen is made of.</summary>
public static class UiKit
{
    public const float ButtonHeight = 140;

    private const float IconSize = 88;
    private const float OutlineShare = 0.09f;

    /// <summary>A button's lower edge is its thickness and its shadow; what it carries is centred above that.</summary>
    private const float FaceLift = 10;

    /// <summary>The resource path of one of the shared icons: "coin", "video", "close", "lock" and so on.</summary>
    public static string Icon(string name) => "Ui/Icons#" + name;

    /// <summary>The root of a screen: it covers its parent and is hidden until it is opened.</summary>
    public static UiRect AddScreen(this Component parent, string name) => parent.AddRect(name).Stretched().Hidden();

    /// <summary>Darkens all that lies behind, and keeps the pointer from it.</summary>
    public static Image AddVeil(this Component parent) => parent.AddFill("Veil", Palette.NightShade.WithAlpha(0.78f)).Solid();

    /// <summary>A large dog-eared sheet.</summary>
    public static Image AddPanel(this Component parent, float width, float height) =>
        parent.AddPiece("panel", width, height).Solid();

    /// <summary>A small light card that lies on a panel or a backdrop.</summary>
    public static Image AddCard(this Component parent, float width, float height) => parent.AddPiece("card", width, height);

    /// <summary>A hollow in a panel.</summary>
    public static Image AddWell(this Component parent, float width, float height) => parent.AddPiece("well", width, height);

    /// <summary>A white capsule, for a counter or, tinted, a bar.</summary>
    public static Image AddPill(this Component parent, float width, float height = 76) => parent.AddPiece("pill", width, height);

    /// <summary>A capsule that fills from the left.</summary>
    public static ProgressBar AddBar(this Component parent, float width, float height, Color color)
    {
        var track = parent.AddImage("Ui/Bar#track", "Bar").Sized(width, height);
        return track.With(new ProgressBar { Fill = track.AddImage("Ui/Bar#fill").Stretched().Tinted(color) });
    }

    /// <summary>The red dot that says there is something new, on its parent's upper right corner.</summary>
    public static Image AddRedDot(this Component parent) =>
        parent.AddImage("Ui/Kit#dot", "RedDot").Anchored(Align.TopRight).At(-16, -16);

    public static Image AddIcon(this Component parent, string icon, float size = IconSize) =>
        parent.AddImage(Icon(icon)).Sized(size, size);

    /// <summary>A ribbon across the top edge of its parent; returns its text.</summary>
    public static Text AddTitle(this Component parent, float width = 720) =>
        parent.AddPiece("ribbon", width, 150).Anchored(Align.Top).At(0, -20).AddCaption("Title", TypeScale.Title, width - 190, 96)
            .At(0, 12);

    /// <summary>Ink on paper.</summary>
    public static Text AddLabel(
        this Component parent, string name, float size, float width, float height, Align align = Align.Center) =>
        parent.AddRect(name, width, height)
            .With(new Text { Font = Fonts.Body, FontSize = size, Color = Palette.Ink, Align = align });

    /// <summary>White with an ink outline, which reads on anything.</summary>
    public static Text AddCaption(
        this Component parent, string name, float size, float width, float height, Align align = Align.Center)
    {
        var text = parent.AddLabel(name, size, width, height, align).Tinted(Palette.White);
        (text.OutlineColor, text.OutlineWidth) = (Palette.Ink, size * OutlineShare);
        return text;
    }

    /// <summary>A button with no look yet: its pictures go under its <see cref="Button.Face"/>.</summary>
    public static Button AddHotspot(this Component parent, string name, Action? action, float width, float height)
    {
        var area = parent.AddRect(name, width, height).With(new Image { Color = Color.Clear }).Solid();
        return area.With(new SoundButton { Action = action, Face = area.AddRect("Face").Stretched() });
    }

    public static Button AddButton(
        this Component parent, string name, Tone tone, Action? action, float width = 400, float height = ButtonHeight)
    {
        var button = parent.AddHotspot(name, action, width, height);
        button.Face!.AddImage("Ui/Kit#button-" + tone.ToString().ToLowerInvariant(), "Card").Stretched();
        return button;
    }

    public static Button AddIconButton(this Component parent, string name, Tone tone, string icon, Action? action)
    {
        var button = parent.AddButton(name, tone, action, ButtonHeight, ButtonHeight);
        button.Face!.AddIcon(icon).At(-1, FaceLift);
        return button;
    }

    /// <summary>The cross on the upper right corner of a panel.</summary>
    public static Button AddCloseButton(this Component panel, Action action) =>
        panel.AddIconButton("Close", Tone.Red, "close", action).Anchored(Align.TopRight).At(-40, -40).Scaled(0.85f);

    /// <summary>The text of a button, after an icon if one is named.</summary>
    public static Text AddWords(this Button button, string? icon = null, float size = TypeScale.Heading)
    {
        const float Margin = 30;
        var (face, room) = (button.Face!, button.Rect.SizeDelta);
        var iconSize = icon is null ? 0 : MathF.Min(IconSize, room.Y * 0.6f);
        if (icon is not null)
            face.AddIcon(icon, iconSize).Anchored(Align.Left).At(Margin + iconSize / 2, FaceLift);

        var text = face.AddCaption("Words", size, room.X - 2 * Margin - iconSize, room.Y - 40).At(iconSize / 2, FaceLift - 2);
        text.Wraps = false;
        return text;
    }

    private static Image AddPiece(this Component parent, string piece, float width, float height) =>
        parent.AddImage("Ui/Kit#" + piece).Sized(width, height);
}
