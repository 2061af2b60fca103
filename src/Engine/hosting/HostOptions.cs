namespace Marrowvale.Engine;

/// <summary>Everything that a game takes from the world outside it.</summary>
public sealed record HostOptions
{
    /// <summary>Where the save, the preferences and the logs are kept. A headless host makes a throw-away one.</summary>
    public string? DataFolder { get; init; }

    public int ScreenWidth { get; init; } = Screen.DefaultWidth;
    public int ScreenHeight { get; init; } = Screen.DefaultHeight;
    public TimeProvider? Clock { get; init; }
    public int? Seed { get; init; }
    public Action<string>? Log { get; init; }

    /// <summary>Texts that stand in for files of the content folder, by path: "Csv/Level.csv".</summary>
    public IReadOnlyDictionary<string, string>? Content { get; init; }
}
