namespace Marrowvale.Engine;

/// <param name="Note">A smaller remark that goes with the label.</param>
public sealed record DropdownOption(string Label, string Note = "");

/// <summary>Shows one of its options; a click opens the list of all, from which another is chosen.</summary>
public sealed class Dropdown : Component, IPressHandler
{
    private readonly List<Button> rows = [];
    private IReadOnlyList<DropdownOption> options = [];
    private int chosen;

    /// <summary>Runs whenever the value changes, whoever changed it.</summary>
    [field: Bound] public Action? Action { get; set; }

    public Text Caption { get; set; } = null!;

    /// <summary>Holds the rows, and is hidden while the list is closed. It opens over its siblings.</summary>
    public Transform Popup { get; set; } = null!;

    /// <summary>The hidden button that is copied for each option; its two texts take the label and the note.</summary>
    public Button RowPattern { get; set; } = null!;

    public IReadOnlyList<DropdownOption> Options
    {
        get => options;
        set
        {
            options = value;
            rows.ForEach(row => row.Object.DestroyNow());
            rows.Clear();
            Value = chosen;
        }
    }

    /// <summary>The place of the chosen option.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            chosen = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
            Caption.Value = options.ElementAtOrDefault(chosen)?.Label ?? "";
            if (chosen != before)
                Action?.Invoke();
        }
    }

    public void OnClick(PointerEvent e)
    {
        while (rows.Count < options.Count)
            AddRow(rows.Count);
        Popup.MoveToLast();
        Popup.Object.Active = true;
    }

    public void Close() => Popup.Object.Active = false;

    private void AddRow(int index)
    {
        var row = RowPattern.Copy(RowPattern.Transform.Parent);
        var texts = row.Object.AllInChildren<Text>();
        (texts[0].Value, texts[1].Value) = options[index];
        row.Object.Active = true;
        row.Clicked += () =>
        {
            Close();
            Value = index;
        };
        rows.Add(row);
    }
}
