namespace Marrowvale.Game;

/// <summary>Opens at the press of any button and draws the zombies of its row; the first to reach it shuts it for good.</summary>
public sealed class GameCoffin : GameItemBase
{
    public bool isOpened;

    public override void SetBasic()
    {
        base.SetBasic();
        ani = Object.Get<Animator>();
        Listen(GameItemEvent.ButtonPressed);
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e != GameItemEvent.ButtonPressed || isOpened)
            return;

        isOpened = true;
        gridData.blockDir = BlockDir.None;
        ani.Play("Open");
        Announce(GameItemEvent.CoffinOpen, this);
    }

    public void OnZombbieIn()
    {
        ani.Play("Close");
        gridData.blockDir = BlockDir.All;
        FadeOut(0.5f, delay: 1);
        Level.Remove(this);
    }
}
