/*
 * Rewrites the line in each late frame from the editor's present state, unless a warning given to
 * Warn still has time left and nothing has been pressed.
 */
namespace Marrowvale.Game;

/// <summary>The line at the foot of the editor that says what the mouse and the keys do now, or what went wrong.</summary>
public sealed class EditorHint : Component
{
    private const float WarningTime = 5;

    public MapEditorUI editor = null!;
    public Text text = null!;
    public Color usualColor;
    public Color warningColor;

    private float warningLeft;

    /// <summary>
    /// The first arm that matches wins, so an open list outranks floor mode, and floor mode
    /// outranks a held record. The list also opens on a cell without records, which leaves curTiles
    /// empty.
    /// </summary>
    private string Advice => editor switch
    {
        { choosePanel.IsLive: true, curTiles: [] } => "No item stands on that cell. Click to go on.",
        { choosePanel.IsLive: true } => "Choose one, or click beside the list.",
        _ when MapEditorUI.isEditGrid => "Click a cell to lay or lift its paper. \"Paper\" again ends this.",
        { HasBoard: false } => "Type a level's name and load it, or move a slider.",
        { Held: { } held } => $"{held.Object.Name}: left puts, right discards, X Y mirror, C changes, R turns.",
        _ => "Left picks an item up, right deletes it. Nothing is saved.",
    };

    public void Warn(string fault) => (text.Value, text.Color, warningLeft) = (fault, warningColor, WarningTime);

    protected override void OnLateFrame()
    {
        warningLeft -= Time.UnscaledDelta;
        // The countdown starts at 0, so advice shows from the first frame.
        if (warningLeft <= 0 || Input.WasPressed())
            (text.Value, text.Color, warningLeft) = (Advice, usualColor, 0);
    }
}
