/*
 * Turns what the chaser notices in a round into one status and one target, which CheckAfterFolding
 * then acts on as a run, a catch or a teleport. LocationNoticeHandler ranks the noticed items,
 * while GameEventHandler answers pushes, doors, shots and changes in the row, often through
 * ReDecide, which drops the decision and has it made anew. ResetEachRound has to run before a
 * round's notices, because it empties the targets and the per-frame checks. Killed shuts these
 * handlers until OnTraceBack lifts it.
 */
namespace Marrowvale.Game;

/// <summary>A robber or a dog: it runs along its row to food, to the girl or to the hero, in that order of liking.</summary>
public partial class GameRobber : GameRole
{
    /// <summary>In rising priority. "Find" is a run to the target; "Get" is a target on the chaser's own cell.</summary>
    public enum Status
    {
        /// <summary>
        /// The order is compared with &lt; and &lt;=, so moving a member changes behaviour.
        /// FindGirl (4) replaces FindPlayer (3) but not the reverse, and FindFood (7) replaces even
        /// GetGirl (6).
        /// </summary>
        None, FindOther, GetOther, FindPlayer, FindGirl, GetPlayer, GetGirl, FindFood, Pushed, Transport, Killed,
    }

    /// <summary>The kinds that this chaser goes for before anyone else.</summary>
    protected readonly List<GridType> foodType = [];

    protected Status _curStatus;
    /// <summary>
    /// ResetEachRound clears the status but leaves this, so CheckAfterFolding matches on both
    /// together.
    /// </summary>
    protected GameItemBase? _target;
    protected string actionIdle = "Idle";

    public override void SetBasic()
    {
        base.SetBasic();
        foodType.Add(GridType.DogGirl);
        // The kinds in foodType are read here once, so a subclass must add its own before calling
        // this method.
        Listen([GridType.Girl, GridType.Player, .. foodType]);
        Listen(GameItemEvent.BecomeVisual, GameItemEvent.Gun);
    }

    public override void ResetEachRound()
    {
        if (_curStatus == Status.Killed)
            return;

        targets.Clear();
        SetStable(true);
        // The checks hold on to items of the last round and would go on testing them.
        _updateHandler.Clear();
        _curStatus = Status.None;
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (_curStatus == Status.Killed)
            return;

        // Kept even if it is not chosen below, because CheckCatch searches this list for anyone in
        // reach during the run. Food that is not available falls through to the prey and hazard
        // tests.
        targets.Add(other);
        if (foodType.Contains(other.GetItemType()) && FoodAvailable(other))
            NoticeFood(other);
        else if (other is GameGirl)
            NoticePrey(other, Status.FindGirl, Status.GetGirl);
        else if (other is GameMe hero && hero.IsAllowedToCatch())
            NoticePrey(other, Status.FindPlayer, Status.GetPlayer);
        else
            NoticeHazard(other);
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (_curStatus == Status.Killed || d is not GameItemBase sender)
            return;

        switch (e)
        {
            case GameItemEvent.Push:
                OnPush(sender);
                break;
            // Must stand before the general case for doors in the row, which would decide again
            // with inCage still set and so allow no run.
            case GameItemEvent.LazerDoorOpen when IsOnCellOf(sender):
                inCage = false;
                ani.Play(actionIdle);
                ReDecide();
                break;
            case GameItemEvent.LazerDoorClose when !inCage && IsOnCellOf(sender):
                // Drops the checks first, so that a held chaser no longer catches anyone through
                // CheckCatch.
                _updateHandler.Clear();
                Hold();
                break;
            case GameItemEvent.LazerDoorClose when !inCage:
                WatchClosingDoor((GameLazerDoor)sender);
                break;
            case GameItemEvent.CountBombExplode when IsOnCellOf(sender):
            // Each label has its own condition: a bomb kills only on its own cell, a gun along the
            // whole row.
            case GameItemEvent.Gun when sender.y == y:
                OnHurtByOthers(sender);
                break;
            case GameItemEvent.LazerDoorOpen or GameItemEvent.UpDownFloor or GameItemEvent.StoneBroke or GameItemEvent.BlockChange
                or GameItemEvent.BecomeVisual when sender.y == y:
                ReDecide();
                break;
        }
    }

    public override void ReDecide()
    {
        // A chaser adrift is left alone, since OnLand calls this again.
        if (_curStatus == Status.Killed || IsAdrift)
            return;

        // Read before StopMove, which sets moveTweener to null.
        var wasRunning = moveTweener is { IsActive: true };
        _curStatus = Status.None;
        StopMove();
        base.ReDecide();
        // Nothing new was decided, yet the chaser was running or still shows a run. GiveUp brings
        // it to the middle of a cell and back to its idle state; otherwise it would run on the
        // spot.
        if (isExist && !inCage && _curStatus == Status.None && (wasRunning || ani.CurrentState is "Run" or "Run2"))
            GiveUp();
    }

    public override void OnTransport(GameTransport gameTransport)
    {
        base.OnTransport(gameTransport);
        if (!isTransfering || moveTweener is not { IsActive: true })
            return;

        StopMove();
        // Reached only when a teleporter cuts short a movement. Transport ranks above the hunts,
        // so prey or food noticed further off cannot replace it.
        _curStatus = Status.Transport;
    }

    public override void OnHurtByOthers(GameItemBase killer)
    {
        // Several hazards may strike in one frame; only the first counts, so the death is played
        // and the chaser removed once.
        if (_curStatus == Status.Killed)
            return;

        base.OnHurtByOthers(killer);

        // In this order, or the pose of being killed would cut off that of the particular death.
        BeKilled();
        DeadAni(killer.GetItemType());
        if (killer.GetItemType() is GridType.Stone or GridType.Lurker)
            PlaySound(Settings.crashDead);
    }

    public override void OnTraceBack(MapData originData)
    {
        Object.Active = true;
        base.OnTraceBack(originData);
        // Comes after the base call, which restarts "Idle", because actionIdle may by now be
        // another state, such as an officer's "Idle2".
        ani.Play(actionIdle);
        _curStatus = Status.None;
    }

    protected virtual bool FoodAvailable(GameItemBase food) => true;

    /// <summary>
    /// Called at the end of the run to the food, or straight from NoticeFood when the food is on
    /// the chaser's own cell.
    /// </summary>
    protected virtual void OnFood(GameItemBase other)
    {
        if (other is GameDogGirl dogGirl)
            LeaveWith(dogGirl, "Find", isAfterFolding: true);
    }

    protected virtual void DeadAni(GridType t)
    {
        switch (t)
        {
            case GridType.Lazer or GridType.FireBase or GridType.Fire or GridType.LazerMirror or GridType.Cannon
                or GridType.CountBomb:
                Dissolve();
                break;
            case GridType.Poison:
                PlaySound(Settings.poisonDead);
                ani.Play("Dead");
                FadeOut(QuickFade, 1, Hide);
                break;
            default:
                FadeOut(QuickFade, 0.2f, Hide);
                break;
        }
    }

    private void BeKilled()
    {
        _curStatus = Status.Killed;
        ani.Play("Lose");
        StopMove();
        Level.Remove(this);
    }

    private void NoticeFood(GameItemBase food)
    {
        // On the same cell the status is not asked. Further off, food replaces any hunt for prey
        // but not food already chosen, so the first available one noticed with a way to it is
        // kept.
        if (IsOnCellOf(food))
            OnFood(food);
        else if (_curStatus <= Status.GetGirl && HasAWayTo(food))
            Aim(Status.FindFood, food);
    }

    private void NoticePrey(GameItemBase prey, Status find, Status get)
    {
        // Prey on the own cell is taken whatever the status, so the last one noticed there wins.
        // Distant prey must outrank the present aim: with FindGirl (4) set, a hero down the row
        // (3) is ignored.
        if (IsOnCellOf(prey))
            Aim(get, prey);
        else if (_curStatus < find && HasAWayTo(prey))
            Aim(find, prey);
    }

    private void Aim(Status status, GameItemBase target)
    {
        _curStatus = status;
        _target = target;
        SetStable(false);
        Face(target.x - x);
    }

    private void NoticeHazard(GameItemBase other)
    {
        switch (other)
        {
            case GameLazer lazer:
                CheckNowAndEachFrame(() => CheckLazer(lazer));
                break;
            // The kind is tested as well as the type, because GameDogGirl is passed to LeaveWith
            // as a GameCage too.
            case GameCage cage when cage.GetItemType() == GridType.Cage && !inCage && IsOnCellOf(cage):
                LeaveWith(cage, "Lose", isAfterFolding: false);
                break;
            case GameLazerDoor { isOpen: false } when IsOnCellOf(other):
                Hold();
                Announce(GameItemEvent.LockRobber);
                break;
            case GameLazerDoor { isOpen: false } door:
                _updateHandler.Add(() => CheckLazerDoor(door));
                break;
            case GameTransport teleporter when IsOnCellOf(teleporter) && LeadsSomewhere(teleporter):
                // Only records the aim; CheckAfterFolding makes the jump. A teleporter met on the
                // way is instead tested on each frame.
                _curStatus = Status.Transport;
                _target = teleporter;
                break;
            case GameTransport teleporter when TakesInPassing(teleporter):
                _updateHandler.Add(() => CheckTransport(teleporter));
                break;
            case GameNet when IsOnCellOf(other) && !IsAdrift && moveTweener is { IsActive: true }:
                // A door that opened earlier in the same notices has set him running.
                Hold();
                break;
            case GameNet when IsOnCellOf(other):
                SetStable(true);
                // No pose or stop is needed for a chaser at rest. inCage bars the runs in
                // CheckAfterFolding, though a catch on the own cell still goes through.
                inCage = true;
                break;
            case GameNet net:
                _updateHandler.Add(() => CheckNet(net));
                break;
            case var _ when other.GetItemType() == GridType.Lurker:
                CheckNowAndEachFrame(() => CheckLurker(other));
                break;
            default:
                WatchHazard(other);
                break;
        }
    }

    /// <summary>A cage or a sweetheart takes the chaser off the board, and goes with it.</summary>
    private void LeaveWith(GameCage cage, string state, bool isAfterFolding)
    {
        inCage = true;
        StopMove();
        ani.Play(state);
        Announce(GameItemEvent.LockRobber);
        SetStable(true);
        cage.OnTaken(isAfterFolding, null);
        FadeOut(GameCage.LeaveTime, GameCage.LeaveDelay, Hide);
        // Leaves the board at once, while the fade is still to play.
        Level.Remove(this);
    }
}
