namespace Marrowvale.Game;

/// <summary>The editor's list beside the pointer, with a button for each record of a cell.</summary>
public sealed class ChoosePanel : Component
{
    public const float RowHeight = 100;

    private const float Margin = 10;

    /// <summary>At least one; more are copied from the first as they are needed.</summary>
    public List<Button> buttons = [];

    public UiRect container = null!;
    public UiRect canvas = null!;

    private Action<int> _curHandler = null!;
    private bool hasInit;

    /// <param name="viewPos">From (0, 0) at the screen's lower left to (1, 1).</param>
    /// <param name="handler">Gets the place of the chosen name.</param>
    public void Show(Vector2 viewPos, List<string> names, Action<int> handler)
    {
        Object.Active = true;
        _curHandler = handler;
        var bound = hasInit ? buttons.Count : 0;
        hasInit = true;
        while (buttons.Count < names.Count)
            buttons.Add(buttons[0].Copy(container));

        foreach (var (i, button) in buttons.Index())
        {
            if (i >= bound)
                button.Clicked += () => OnClick(i);
            button.Object.Active = i < names.Count;
            if (i < names.Count)
                button.Object.GetInChildren<Text>().Value = names[i];
        }

        // The list lies right of the pointer and above it, unless it would then leave the canvas.
        var size = container.SizeDelta = container.SizeDelta with { Y = names.Count * RowHeight + Margin };
        var (point, room) = (canvas.Size * viewPos, canvas.Size - size);
        var side = new Vector2(point.X > room.X ? -0.5f : 0.5f, point.Y > room.Y ? -0.5f : 0.5f);
        container.AnchoredPosition = point + side * size - canvas.Size / 2;
    }

    public void OnClickBlank() => Object.Active = false;

    public void OnClick(int idx)
    {
        OnClickBlank();
        _curHandler(idx);
    }
}
