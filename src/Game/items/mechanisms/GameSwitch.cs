/*
 * Turns the hero's arrival into a Switch event, which each GameUpDownFloor answers for itself.
 * Unlike a one-time button it stays on the board and presses at once.
 */
namespace Marrowvale.Game;

/// <summary>A lever that sends every lift on its way when the hero arrives on it.</summary>
public sealed class GameSwitch : GameItemBase
{
    private bool isStatusDefault = true;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Player);
        ani = Object.GetInChildren<Animator>();
        gridData.blockDir = BlockDir.None;
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        TeleportIfOn(other);
        if (other is not GameMe hero || !IsOnCellOf(hero) || IsLastTimeTogether(hero, this))
            return;

        Trigger();
        hero.PressSwitch();
    }

    private void Trigger()
    {
        IsStable = false;
        ani.Play(isStatusDefault ? "To_Down" : "To_Up");
        // Flipped after the animation is chosen, so the first use plays To_Down and the second
        // To_Up.
        isStatusDefault = !isStatusDefault;
        Press();
    }

    private void Press()
    {
        Announce(GameItemEvent.Switch, this);
        IsStable = true;
        PlaySound(Settings.switchHandler);
    }
}
