namespace Marrowvale.Engine;

/// <summary>What a routine waits for before it goes on; always at least until the next frame.</summary>
public readonly record struct Wait
{
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
