namespace Marrowvale.Game;

/// <summary>One letter of a word puzzle.</summary>
public sealed class GameChar : GameItemBase
{
    public GridChar charData => (GridChar)gridData;

    public void Disappear()
    {
        Level.Remove(this);
        FadeOut(QuickFade);
    }
}
