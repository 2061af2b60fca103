/*
 * Turns notices and events into either a status with a target, which CheckAfterFolding acts on, or
 * a test in _updateHandler that runs each frame. LocationNoticeHandler sorts an item by type to
 * one of the Notice methods; GameEventHandler sets his poses and passes other events to
 * OnItemEvent, which can hold him, free him or make him decide again. ResetEachRound must clear
 * the status, targets and tests before a round's notices come, or old ones would mix with new.
 */
namespace Marrowvale.Game;

// What the hero makes of the things around him and of the board's events.
public sealed partial class GameMe
{
    public override void LocationNoticeHandler(GameItemBase other)
    {
        targets.Add(other);
        if (!isLand)
            return;

        switch (other)
        {
            case GameGirl or GameExit:
                NoticeGoal(other);
                break;
            case GameFlower or GameLazerMirror or GameShit:
                NoticePickUp(other);
                break;
            case GameTransport teleporter:
                NoticeTeleporter(teleporter);
                break;
            default:
                NoticeHazard(other);
                break;
        }
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        switch (e)
        {
            // Once he has an aim, these poses would break into his walk; the events then fall to
            // OnItemEvent, which has no case for them.
            case GameItemEvent.GirlInDanger when _curStatus == Status.None:
                ani.Play("Lose");
                break;
            case GameItemEvent.GirlNotDanger or GameItemEvent.LockRobber when _curStatus == Status.None:
                ani.Play("Hi");
                break;
            case GameItemEvent.ChangeSkin:
                Dress(isMan: true);
                break;
            default:
                if (d is GameItemBase sender)
                    OnItemEvent(e, sender);
                break;
        }
    }

    private void OnItemEvent(GameItemEvent e, GameItemBase sender)
    {
        switch (e)
        {
            case GameItemEvent.Push:
                OnPush(sender);
                break;
            case GameItemEvent.GirlDead:
                Level.OnFail(sender.CellUnderfoot.x, sender.CellUnderfoot.y, FailReason.GirlDead);
                break;
            case GameItemEvent.LazerDoorOpen when IsOnCellOf(sender):
                inCage = false;
                Pose("Idle");
                ReDecide();
                break;
            case GameItemEvent.LazerDoorClose when !inCage && IsOnCellOf(sender):
                // Cleared before he is held, so that no goal, pick-up or shooting test queued
                // earlier acts on him behind the door.
                _updateHandler.Clear();
                Hold("Idle");
                break;
            case GameItemEvent.LazerDoorClose when !inCage:
                WatchClosingDoor((GameLazerDoor)sender);
                break;
            case GameItemEvent.Net when sender.y == y:
                inCage = false;
                ReDecide();
                break;
            case GameItemEvent.CountBombExplode when IsOnCellOf(sender):
                OnHurtByOthers(sender);
                break;
            // An opened door reaches this case only if it is not on his own cell. While he falls
            // his y is -1, so events from the rows of the board miss him.
            case GameItemEvent.LazerDoorOpen or GameItemEvent.UpDownFloor or GameItemEvent.StoneBroke or GameItemEvent.BlockChange
                when sender.y == y:
                ReDecide();
                break;
            case GameItemEvent.SpellStuffShow:
                OnSpellStuffAppear(sender);
                break;
        }
    }

    private void NoticeGoal(GameItemBase goal)
    {
        // Queued before the row and exit checks, because he may be pushed or teleported beside the
        // goal later, and a closed exit is opened when he reaches it with the gift. CheckGirl
        // tests row and reach itself each frame.
        _updateHandler.Add(() => CheckGirl(goal));
        if (goal.y != y || goal is GameExit { CanBeEntered: false })
            return;

        // A goal on his cell outranks one he must walk to: GetGirl (4) replaces FindGirl (2).
        // Between two goals along the row, the first noticed with a way to it wins.
        if (goal.x == x)
            Aim(Status.GetGirl, goal);
        else if (_curStatus < Status.FindGirl && HasAWayTo(goal))
            Aim(Status.FindGirl, goal);
    }

    private void Aim(Status status, GameItemBase goal)
    {
        // A teleporter that was noticed first keeps its claim on him.
        if (_curStatus > status)
            return;

        SetStatus(status);
        SetStable(false);
        _target = goal;
        Face(goal.x - x);
    }

    private void NoticePickUp(GameItemBase item)
    {
        if (!item.isExist)
            return;

        // A key makes him decide again, which must wait until all notices are in.
        if (IsOnCellOf(item) && item.GetItemType() != GridType.Key)
            Meet(item);
        else
            _updateHandler.Add(() => CheckKey(item));
    }

    private void NoticeTeleporter(GameTransport teleporter)
    {
        if (!LeadsSomewhere(teleporter))
            return;

        // Transport is 21, so Aim turns down a goal noticed later (21 > 4), and a goal noticed
        // earlier gives way here.
        if (IsOnCellOf(teleporter) && _curStatus < Status.MoonBox)
        {
            SetStatus(Status.Transport);
            _target = teleporter;
        }
        else if (TakesInPassing(teleporter))
        {
            _updateHandler.Add(() => CheckTransport(teleporter));
        }
    }

    private void NoticeHazard(GameItemBase other)
    {
        switch (other.GetItemType())
        {
            case GridType.Lazer or GridType.Lurker or GridType.FireBase or GridType.Arrow or GridType.Stone:
                CheckNowAndEachFrame(HazardTest(other)!);
                break;
            case GridType.DogGirl:
                CheckNowAndEachFrame(() => CheckGirlDog((GameDogGirl)other));
                break;
            case GridType.Poison:
                WatchHazard(other);
                break;
            case GridType.Cage when IsOnCellOf(other):
                inCage = true;
                Level.OnFail(x, y, FailReason.InCage);
                break;
            case GridType.Cannon when IsOnCellOf(other):
                ((GameCannon)other).Fire();
                break;
            // An open door is left alone; should it close later, the LazerDoorClose event takes
            // over.
            case GridType.LazerDoor when other is GameLazerDoor { isOpen: false } door:
                HoldOrWatch(door, "Idle", () => CheckLazerDoor(door));
                break;
            // A torch picked up after this test is queued still counts, because CheckNet asks for
            // it again.
            case GridType.Net when torch is null:
                HoldOrWatch(other, "Lose", () => CheckNet((GameNet)other));
                break;
        }
    }

    private void HoldOrWatch(GameItemBase trap, string heldState, Action test)
    {
        if (IsOnCellOf(trap))
            Hold(heldState);
        else
            _updateHandler.Add(test);
    }

    private void OnSpellStuffAppear(GameItemBase other)
    {
        // The item appears during CheckAfterFolding, after the round's notices, so this does at
        // once what a notice and his own turn would otherwise have done.
        switch (other.GetItemType())
        {
            case GridType.Girl or GridType.Exit when inCage:
                SetStable(true);
                break;
            case GridType.Girl or GridType.Exit when _curStatus < Status.Transport:
                _updateHandler.Add(() => CheckGirl(other));
                _target = other;
                if (!HasAWayTo(other))
                    return;
                SetStable(false);
                WalkTo(other);
                break;
            case GridType.Key or GridType.Gun when IsOnCellOf(other):
                // The notices are in by now, so even a key may be met at once.
                Meet(other);
                break;
        }
    }
}
