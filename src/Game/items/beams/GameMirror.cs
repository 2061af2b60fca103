namespace Marrowvale.Game;

/// <summary>Turns one beam by a quarter turn. The signs of its scale say which way.</summary>
public sealed class GameMirror : GameItemBase
{
    public override void LocationNoticeHandler(GameItemBase other) => TeleportIfOn(other);

    public void Used()
    {
        ColorUtil.doFadeWithChildrenSpr(tf, 0, time: 0.3f, delay: 1, null);
        Controller.instance.Remove(this);
    }
}
