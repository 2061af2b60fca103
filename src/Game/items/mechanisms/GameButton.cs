/*
 * Turns the hero's arrival into a ButtonPressed event that carries the idx of its record, which
 * floors and pistons compare with their own. LocationNoticeHandler filters the arrivals, Trigger
 * flips the look, and Press announces. A one-time button presses only after a delay and leaves the
 * board; any other can be pressed again.
 */
namespace Marrowvale.Game;

/// <summary>Announces its colour when the hero arrives on it.</summary>
public sealed class GameButton : GameItemBase
{
    private const float OneTimeDelay = 0.8f;

    private bool isStatusDefault = true;
    private bool isTriggered;

    private GridButton Record => (GridButton)gridData;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Player);
        ani = Object.GetInChildren<Animator>();
        gridData.blockDir = BlockDir.None;
    }

    /// <summary>After a time travel the new round, too, waits for a press that is still to come.</summary>
    public override void ResetEachRound() => IsStable = !isTriggered;

    public override void LocationNoticeHandler(GameItemBase other)
    {
        TeleportIfOn(other);
        if (isTriggered || other is not GameMe hero || !IsOnCellOf(hero) || IsLastTimeTogether(hero, this))
            return;

        Trigger();
        hero.PressButton();
    }

    public override GridType GetItemType() => GridType.Button;

    private void Trigger()
    {
        // Stays set until Press clears it, so further notices during the 0.8 seconds of a one-time
        // button do not start a second press.
        isTriggered = true;
        IsStable = false;
        isStatusDefault = !isStatusDefault;
        if (Record.oneTime)
        {
            ani.Play("On");
            Level.DelayCall(OneTimeDelay, PressForGood);
            return;
        }
        ani.Play(isStatusDefault ? "Off" : "On");
        Press();
    }

    private void PressForGood()
    {
        FadeOut(QuickFade, delay: 1, Hide);
        Press();
        Level.Remove(this);
    }

    private void Press()
    {
        Announce(GameItemEvent.ButtonPressed, Record.idx);
        isTriggered = false;
        IsStable = true;
    }
}
