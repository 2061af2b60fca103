/*
 * Bursts the barrel when a bomb event reaches it or something hurts it, and pays out when the gold
 * is taken. Both ways of bursting end in Explode, which records the burst in isExploded;
 * GameMe.CheckKey reads that flag before the hero meets the gold in passing. The flag survives
 * ResetEachRound and falls again in OnTraceBack, which also brings the wrapper back.
 */
namespace Marrowvale.Game;

/// <summary>Gold in a barrel. A passer-by can take it only after a cannon ball or a bomb has burst the barrel.</summary>
public sealed class GameGoldWrapper : GameFlower
{
    public bool isExploded;

    private GridGoldBucket Bucket => (GridGoldBucket)gridData;

    public override void SetBasic()
    {
        base.SetBasic();
        col = Object.Get<BoxCollider>();
        Listen(GameItemEvent.CountBombExplode);
        Listen(GridType.Cannon);
    }

    public override void ResetEachRound() => _updateHandler.Clear();

    public override void LocationNoticeHandler(GameItemBase other)
    {
        base.LocationNoticeHandler(other);
        if (other is GameCannon cannon)
            CheckNowAndEachFrame(() => CheckArrow(cannon));
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (IsBlownUp(e, d))
            Explode();
    }

    public override void OnUpdate() => RunHandlers();

    public override void OnHurtByOthers(GameItemBase killer)
    {
        base.OnHurtByOthers(killer);
        Explode();
    }

    public override void OnTaken()
    {
        base.OnTaken();
        ColorUtil.doFadeWithChildrenSpr(Bucket.gold, 0, QuickFade, 0, Hide);
        PayOut();
    }

    public override bool TakeWithOwner() => false;

    public override void OnTraceBack(MapData originData)
    {
        base.OnTraceBack(originData);
        isExploded = false;
        Bucket.wrapperTf.Object.Active = true;
        Coat(Bucket.wrapperTf, null);
    }

    private void Explode()
    {
        // A second hit must not start Dissolve again on a wrapper that is already gone or going.
        if (isExploded)
            return;

        isExploded = true;
        Dissolve(Bucket.wrapperTf);
    }
}
