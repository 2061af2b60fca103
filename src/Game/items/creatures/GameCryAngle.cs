/*
 * Takes one turn a round. ResetEachRound empties the lists, LocationNoticeHandler fills them and
 * springs a trap that shares the cell already, and CheckAfterFolding then steps, strikes, and
 * tries the teleporters and traps on the new cell. A turn that finds the hero or the angel in
 * mid-teleport is put off, and PlayerTransfered calls CheckAfterFolding again. The target is kept
 * from round to round.
 */
namespace Marrowvale.Game;

/// <summary>A stone angel that comes one cell nearer to the hero with each fold, through walls and over gaps.</summary>
public sealed class GameCryAngle : GameItemBase
{
    private const float Reach = 1;
    private const float PoseTime = 0.5f;
    private const float SoundTime = 1;
    private const float SoundFade = 0.2f;

    /// <summary>One sound serves all the angels that move in a round.</summary>
    private static AudioSource? moveAudio;

    private readonly List<GameCage> cages = [];
    private readonly List<GameAngleLock> locks = [];
    private readonly List<GameTransport> transfters = [];

    private GameItemBase? target;
    private Routine? idleRountine;
    /// <summary>
    /// Goes false when a chain takes hold, and is not set back. The angel then stands still, but
    /// can still strike and be caged.
    /// </summary>
    private bool isAllowToMove = true;
    private bool moved;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Player, GridType.Cage, GridType.AngleLock);
        Listen(GameItemEvent.PlayerTransfered);
        ani = Object.GetInChildren<Animator>();
        // The field is static and outlives the angels of one level; a source left in it would keep
        // Weep silent.
        moveAudio = null;
    }

    public override void ResetEachRound()
    {
        targets.Clear();
        cages.Clear();
        locks.Clear();
        transfters.Clear();
        moved = false;
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        targets.Add(other);
        switch (other)
        {
            case GameMe:
                target = other;
                break;
            // Only a trap on the present cell closes now. One further off is kept, in case the
            // step ends on it.
            case GameAngleLock chain when CanHold(chain):
                OnLock(chain, isAfterfolding: false);
                break;
            case GameAngleLock chain:
                locks.Add(chain);
                break;
            case GameCage cage when CanHold(cage):
                OnCage(cage, isAfterfolding: false);
                break;
            case GameCage cage:
                cages.Add(cage);
                break;
            case GameTransport teleporter:
                TeleportIfOn(teleporter);
                transfters.Add(teleporter);
                break;
        }
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e == GameItemEvent.PlayerTransfered)
            CheckAfterFolding(Level.mapData);
    }

    public override void TransComplete(GameItemBase transTarget)
    {
        base.TransComplete(transTarget);
        ReDecide();
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        if (target is null || target.isTransfering || isTransfering || moved)
            return;

        // Set only after the checks above, so that a turn put off is not used up.
        moved = true;
        if (isAllowToMove)
        {
            Weep();
            // With no paper either way the turn ends here, without a strike, a teleport or a trap.
            if (!StepTowards(target))
                return;
        }

        CheckHit();
        transfters.ForEach(TeleportIfOn);
        // One trap at most takes it, and a free cage comes before a chain.
        if (cages.Find(CanHold) is { } cage)
            OnCage(cage, isAfterfolding: true);
        else if (locks.Find(CanHold) is { } chain)
            OnLock(chain, isAfterfolding: true);
    }

    private static void Weep()
    {
        if (moveAudio is not null)
            return;

        var source = moveAudio = AudioController.Instance.CustomPlay(Settings.cryAngle);
        source.Fade(0, SoundFade).Delay(SoundTime).OnComplete(() =>
        {
            // The field may have been reset since, so the captured source is the one to stop.
            AudioController.Instance.Stop(source);
            moveAudio = null;
        });
    }

    /// <summary>Up or down if there is paper, else along the row; says whether it found a cell.</summary>
    private bool StepTowards(GameItemBase prey)
    {
        // For an angel at (2, 1) and a hero at (5, 3) this gives column 3 and row 2: it goes to
        // (2, 2) if there is paper, else to (3, 1), and never diagonally.
        var (column, row) = (x + Math.Sign(prey.x - x), y + Math.Sign(prey.y - y));
        if (row != y && Level.HasTile(x, row))
            y = row;
        else if (Level.HasTile(column, y))
            x = column;
        else
            return false;

        SnapToCell();
        ani.Restart("Idle2");
        idleRountine = Level.DelayCall(PoseTime, () => ani.Play("Idle1"));
        Level.ResetFoldingRecord(this, null);
        return true;
    }

    private void CheckHit()
    {
        if (target is null || DistanceTo(target) >= Reach)
            return;

        target.OnHurtByOthers(this);
        // Otherwise the pending return to Idle1 would cut the strike pose short.
        idleRountine?.Stop();
        ani.Play("Idle2");
    }

    private bool CanHold(GameCage trap) => !trap.isTaken && IsOnCellOf(trap);

    private void OnCage(GameCage cage, bool isAfterfolding)
    {
        Announce(GameItemEvent.LockRobber);
        cage.OnTaken(isAfterfolding, null);
        FadeOut(GameCage.LeaveTime, GameCage.LeaveDelay, Hide);
        Level.Remove(this);
    }

    private void OnLock(GameAngleLock chain, bool isAfterfolding)
    {
        Announce(GameItemEvent.LockRobber);
        chain.OnTaken(isAfterfolding, this);
        isAllowToMove = false;
    }
}
