namespace Marrowvale.Game;

/// <summary>The hero. Nobody steers him: after each fold he walks to the girl or an open exit if there is a way.</summary>
public sealed partial class GameMe : GameRole
{
    /// <summary>What he is doing this round; a notice only ever raises it.</summary>
    public enum Status { None, FindGirl = 2, FindKey, GetGirl, Shoot, Pushed = 20, Transport, MoonBox, Win = 98, Killed }

    private const float WalkSpeed = 4;

    /// <summary>How far short of the girl his walk ends.</summary>
    private const float WalkGap = 1.6f;

    private const int InvisibleRounds = 2;

    private Status _curStatus;

    /// <summary>The girl, exit or teleporter that the status is about.</summary>
    private GameItemBase _target = null!;

    private UnvisualDecoration? unvisualDeco;

    public bool isUnvisual => unvisualDeco is { count: > 0 };

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Girl, GridType.Flower, GridType.Exit, GridType.Torch, GridType.Key, GridType.Gun, GridType.Sword,
            GridType.Robber, GridType.MoonBox, GridType.GoldBucket, GridType.Shit, GridType.Unvisual, GridType.Lily,
            GridType.GasMask);
        Listen(GameItemEvent.GirlInDanger, GameItemEvent.GirlNotDanger, GameItemEvent.LockRobber, GameItemEvent.GirlDead,
            GameItemEvent.ChangeSkin, GameItemEvent.SpellStuffShow);
        Dress(isMan: true);
        gun = tf.FindDescendant("Gun")!;
        sword = tf.FindDescendant("Guangjian")!;
        gun.Object.Active = false;
    }

    public override bool IsAllowedToCatch() => _curStatus != Status.Killed && !inCage && !isUnvisual;

    public override void ResetEachRound()
    {
        _curStatus = Status.None;
        SetStable(true);
        curSpell = null;
        _updateHandler.Clear();
        if (HasGun)
            _updateHandler.Add(CheckShoot);
        targets.Clear();
        if (inCage || Level.HasFloor(x, y))
            return;

        Fall();

        // He is in no row while he falls, so nothing takes aim at him.
        y = -1;
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        if (curSpell is { useful: false } && !isUnvisual)
        {
            SetStable(!IsAdrift && !IsShooting);
            return;
        }

        DrinkSpell();
        CountInvisibility();
        switch (_curStatus)
        {
            case Status.Transport:
                OnTransport((GameTransport)_target);
                break;
            case Status.GetGirl or Status.FindGirl when inCage:
                SetStable(true);
                break;
            case Status.GetGirl or Status.FindGirl when IsAdrift:
                break;
            case Status.GetGirl:
                StepUpTo(_target);
                break;
            case Status.FindGirl:
                WalkTo(_target);
                break;
        }
    }

    public override void ReDecide()
    {
        if (_curStatus >= Status.Win || IsAdrift)
            return;

        _curStatus = Status.None;
        StopMove();
        SetStable(!IsShooting);
        base.ReDecide();
        if (IsStable)
            StopWalking();
    }

    public override void OnTransport(GameTransport gameTransport)
    {
        base.OnTransport(gameTransport);
        if (!isTransfering || moveTweener is not { IsActive: true })
            return;

        StopMove();
        StopWalking();
        SetStatus(Status.Transport);
    }

    public override void TransComplete(GameItemBase transTarget)
    {
        // The teleporter has just handed back his ordinary look.
        if (isUnvisual)
            unvisualDeco!.Veil();
        base.TransComplete(transTarget);
        Announce(GameItemEvent.PlayerTransfered, this);
    }

    /// <summary>The rewind of the whole board takes him back to his first cell, with nothing in his hands.</summary>
    public override void OnTraceBack(MapData originData)
    {
        base.OnTraceBack(originData);
        _curStatus = Status.None;
        gunRoutine?.Stop();
        (gift, torch, weapon, gasMask, curSpell) = (null, null, null, null, null);
        unvisualDeco?.Lift();
    }

    public override void CheckNet(GameNet item)
    {
        if (torch is null)
            base.CheckNet(item);
    }

    private void SetStatus(Status status)
    {
        if (_curStatus < status)
            _curStatus = status;
    }

    /// <summary>A potion that he met earlier in a round in which he died stays where it is.</summary>
    private void DrinkSpell()
    {
        if (curSpell is null || _curStatus == Status.Killed)
            return;

        unvisualDeco ??= Object.Add(new UnvisualDecoration { owner = this });
        curSpell.TakeAnyway();
        unvisualDeco.Fade(InvisibleRounds);
        curSpell = null;
    }

    private void CountInvisibility()
    {
        if (unvisualDeco is null)
            return;

        unvisualDeco.OnRoundEnd();
        if (!isUnvisual)
            Announce(GameItemEvent.BecomeVisual, this);
    }

    private void WalkTo(GameItemBase goal)
    {
        Face(x < goal.x ? 1 : -1);
        ani.Play("Walk");
        GoTo(goal.tf.Position.X - (goal is GameGirl ? WalkGap * Facing : 0), WalkSpeed).OnComplete(() =>
        {
            // She may have been pushed or teleported away while he walked.
            if (IsBeside(goal))
                OnGetGirl(goal, 0);
            else
                PushMoveComplete();
        });
    }

    private void StopWalking()
    {
        if (ani.CurrentState == "Walk")
            ani.Play("Idle");
    }
}
