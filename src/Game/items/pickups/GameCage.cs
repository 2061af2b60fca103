namespace Marrowvale.Game;

/// <summary>Takes a chaser off the board and goes with it. The hero or the girl in it loses the level.</summary>
public class GameCage : GameItemBase
{
    /// <summary>A cage and its catch stay for the delay and then fade together, in seconds.</summary>
    public const float LeaveDelay = 0.5f, LeaveTime = 0.5f;

    private const float PulseScale = 1.3f;
    private const float PulseTime = 0.2f;

    public bool isTaken;

    protected GameItemBase? _owner;

    private bool isLeaving;

    /// <summary>After a time travel the new round, too, waits for a cage that is leaving.</summary>
    public override void ResetEachRound() => IsStable = !isTaken;

    public override void LocationNoticeHandler(GameItemBase other) => TeleportIfOn(other);

    public override void CheckAfterFolding(MapData mapData) => LeaveIfTaken();

    /// <summary>For a catch that was pushed, dropped or teleported in after the cage had had its turn.</summary>
    public override void OnUpdate() => LeaveIfTaken();

    /// <param name="isAfterFolding">The notices are over, so the cage need not wait for its turn.</param>
    /// <param name="owner">Whom it has caught, if it is to stay with him.</param>
    public void OnTaken(bool isAfterFolding, GameItemBase? owner)
    {
        SetStable(false);
        isTaken = true;
        _owner = owner;
        if (isAfterFolding)
            LeaveIfTaken();
    }

    public override void OnTraceBack(MapData originData)
    {
        base.OnTraceBack(originData);
        (isTaken, _owner, isLeaving) = (false, null, false);
    }

    protected virtual void TakenHandler()
    {
        tf.ScaleTo(tf.LocalScale * PulseScale, PulseTime).Loops(2, yoyo: true);
        FadeOut(LeaveTime, LeaveDelay, Vanish);
        PlaySound(Settings.cage);
    }

    protected void Vanish()
    {
        Level.Remove(this);
        SetStable(true);
        Hide();
        Announce(GameItemEvent.BlockChange, this);
    }

    private void LeaveIfTaken()
    {
        if (!isTaken || isLeaving)
            return;

        isLeaving = true;
        TakenHandler();
    }
}
