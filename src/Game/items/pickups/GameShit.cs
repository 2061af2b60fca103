namespace Marrowvale.Game;

/// <summary>A heap of dung: the end of the hero's walk, and a snack for a crazy head.</summary>
public sealed class GameShit : GameItemBase
{
    public void OnTaken()
    {
        Level.Remove(this);
        FadeOut(QuickFade);
    }
}
