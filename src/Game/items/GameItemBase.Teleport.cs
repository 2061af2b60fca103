namespace Marrowvale.Game;

// The journey through a pair of teleporters.
public partial class GameItemBase
{
    /// <summary>How near a moving item must come to a teleporter to be taken.</summary>
    protected const float TeleporterReach = 1;

    private const float TeleportFade = 0.5f;

    public bool isTransfering { get; private set; }

    /// <summary>Starts the journey, unless one is under way or the teleporter leads nowhere.</summary>
    public virtual void OnTransport(GameTransport gameTransport)
    {
        if (isTransfering || !LeadsSomewhere(gameTransport))
            return;

        isTransfering = true;
        IsStable = false;

        // The controller runs it: the teleporters must be released even if the traveller is hidden on the way.
        Level.StartRoutine(transfer(gameTransport));
    }

    public virtual void TransComplete(GameItemBase transTarget)
    {
        IsStable = true;
        Level.ResetFoldingRecord(this, Level.GetFloor(x, y) ?? transTarget);
    }

    protected static bool LeadsSomewhere(GameTransport teleporter) => teleporter.partner is { isExist: true };

    /// <summary>Sets off if the noticed item is a teleporter on this item's cell.</summary>
    protected void TeleportIfOn(GameItemBase other)
    {
        if (other is GameTransport teleporter && IsOnCellOf(teleporter))
            OnTransport(teleporter);
    }

    /// <summary>A teleporter takes a passer-by only if its partner is in another row and another column than he is.</summary>
    protected bool TakesInPassing(GameTransport teleporter) =>
        teleporter.partner is { } partner && partner.x != x && partner.y != y;

    private IEnumerator<Wait> transfer(GameTransport gameTransport)
    {
        var arrival = gameTransport.partner!;
        gameTransport.TransEffect(tf);
        yield return Wait.Seconds(0.5f);

        FadeOut(TeleportFade);
        yield return Wait.Seconds(0.2f);

        if (isExist)
        {
            (x, y) = (arrival.x, arrival.y);
            SnapToCell();
            ColorUtil.doFadeWithChildrenSpr(tf, 1, TeleportFade, 0, null);
        }
        yield return Wait.Seconds(TeleportFade);

        // What is stored on a teleporter sets off before the first swipe, and must not arrive on paper that is turning.
        while (Level.curStatus == Controller.Status.folding)
            yield return Wait.NextFrame;

        arrival.TransToNormal(tf);

        // Among three or more teleporters, the pair that has just vanished may not include this one.
        gameTransport.IsStable = true;
        isTransfering = false;
        if (isExist)
            TransComplete(arrival);
    }
}
