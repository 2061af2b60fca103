/*
 * Burns at a beam or a torch: LocationNoticeHandler queues a check for each emitter and hero it is
 * told of, OnUpdate runs them, and OnHurtByOthers does the burning.
 */
namespace Marrowvale.Game;

/// <summary>A web that holds whoever walks into it, until a torch or a beam burns it.</summary>
public sealed class GameNet : GameItemBase
{
    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Player, GridType.Lazer, GridType.LazerMirror);
    }

    public override void ResetEachRound() => _updateHandler.Clear();

    public override void LocationNoticeHandler(GameItemBase other)
    {
        // GameLazerMirror derives from GameLazer, so this covers both kinds of emitter.
        if (other is GameLazer lazer)
            CheckNowAndEachFrame(() => CheckLazer(lazer));
        else if (other is GameMe player)
            _updateHandler.Add(() => CheckTorch(player));
    }

    public override void OnUpdate() => RunHandlers();

    public override void OnHurtByOthers(GameItemBase killer)
    {
        base.OnHurtByOthers(killer);
        PlaySound(Settings.fire);
        Dissolve();
        Level.Remove(this);
        Announce(GameItemEvent.Net, this);
    }

    private void CheckTorch(GameMe player)
    {
        // Asked afresh on each frame, as the hero may reach the net in mid-round.
        if (player.torch is not null && player.CellUnderfoot == (x, y))
            OnHurtByOthers(player);
    }
}
