/*
 * Widens GameFlower so that a robber, girl or zombie is noticed too: a role on its cell takes it
 * and pays out, and other notices keep the inherited handling.
 */
namespace Marrowvale.Game;

/// <summary>Gold for the player, whoever picks it up.</summary>
public sealed class GameDiamond : GameFlower
{
    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Robber, GridType.Girl, GridType.Zombie);
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other is GameRole && IsOnCellOf(other))
            OnTaken();
        else
            base.LocationNoticeHandler(other);
    }

    public override void OnTaken()
    {
        base.OnTaken();
        FadeOut(QuickFade, onComplete: Hide);
        PayOut();
    }
}
