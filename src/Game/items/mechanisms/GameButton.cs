namespace Marrowvale.Game;

/// <summary>Announces its colour when the hero arrives on it.</summary>
public sealed class GameButton : GameItemBase
{
    private const float OneTimeDelay = 0.8f;

    private bool isStatusDefault = true;

    private GridButton Record => (GridButton)gridData;

    public override void SetBasic()
    {
        base.SetBasic();
        Controller.instance.AddLocationListener(GridType.Player, this);
        ani = Object.GetInChildren<Animator>();
        gridData.blockDir = BlockDir.None;
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        TeleportIfOn(other);
        if (other is not GameMe hero || !SharesCellWith(hero) || IsLastTimeTogether(hero, this))
            return;
        Trigger();
        hero.PressButton();
    }

    public override GridType GetItemType() => GridType.Button;

    private void Trigger()
    {
        IsStable = false;
        isStatusDefault = !isStatusDefault;
        if (Record.oneTime)
        {
            ani.Play("On");
            Controller.instance.DelayCall(OneTimeDelay, PressForGood);
            return;
        }
        ani.Play(isStatusDefault ? "Off" : "On");
        Press();
    }

    private void PressForGood()
    {
        ColorUtil.doFadeWithChildrenSpr(tf, 0, time: 0.3f, delay: 1, () => Object.Active = false);
        Press();
        Controller.instance.Remove(this);
    }

    private void Press()
    {
        Controller.instance.DispatchGameItemEvent(GameItemEvent.ButtonPressed, Record.idx);
        IsStable = true;
    }
}
