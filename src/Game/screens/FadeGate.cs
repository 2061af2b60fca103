namespace Marrowvale.Game;

/// <summary>
/// Keeps every press from a modal screen until it has faded in fully, and again while it fades out: a press meant for
/// what lay there before must not answer a question that the player has not yet seen.
/// </summary>
public sealed class FadeGate : Component, IPointerGate
{
    public Group group = null!;

    public bool IsShut => group.Alpha < 1;
}
