namespace Marrowvale.Game;

/// <summary>Turns one beam by a quarter turn. The signs of its scale say which way.</summary>
public sealed class GameMirror : GameItemBase
{
    public override void LocationNoticeHandler(GameItemBase other) => TeleportIfOn(other);

    public void Used()
    {
        FadeOut(QuickFade, delay: 1);
        Level.Remove(this);
    }
}
