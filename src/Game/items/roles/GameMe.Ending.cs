namespace Marrowvale.Game;

// How the hero wins and loses.
public sealed partial class GameMe
{
    /// <summary>How near he must come to the girl or an exit to have arrived.</summary>
    private const float ArrivalReach = 2;

    /// <summary>The loss of the girl has several texts, with these numbers.</summary>
    private const int FirstGirlText = 100, LastGirlText = 103;

    /// <summary>What the fail banner says.</summary>
    public string failStr = "";

    /// <summary>The loss as the fail achievement names it.</summary>
    public string achieveStr = "";

    /// <summary>Asked when the board has come to rest: reports the level as won if it is.</summary>
    public bool CheckAfterAllDone()
    {
        if (_curStatus != Status.Win)
            return false;

        Level.OnSuccess(_target.x, _target.y);
        return true;
    }

    public override void OnHurtByOthers(GameItemBase killer)
    {
        if (_curStatus == Status.Killed || Withstands(killer))
            return;

        base.OnHurtByOthers(killer);
        BeKilled(ReasonFor(killer));
    }

    /// <summary>Called by the controller for every lost level, whatever lost it.</summary>
    public void Fail(FailReason reason)
    {
        _curStatus = Status.Killed;
        ani.Play(reason is FailReason.InCage or FailReason.Lazer or FailReason.GirlDead ? "Lose" : "Tied");
        var isGirl = reason == FailReason.GirlDead;
        var text = Global.lanIdx == 0 ? 0 : isGirl ? Rng.Range(FirstGirlText, LastGirlText + 1) : (int)reason;
        failStr = Doc($"Dead{text}");
        achieveStr = Doc($"Reason{(isGirl ? FirstGirlText : (int)reason)}");
        StopMove();
    }

    /// <summary>The pose of the loss is the last: the notices that come after it in the same round do not change it.</summary>
    protected override void Pose(string state)
    {
        if (_curStatus != Status.Killed)
            base.Pose(state);
    }

    private static FailReason ReasonFor(GameItemBase killer) => killer.GetItemType() switch
    {
        GridType.Robber or GridType.Dog or GridType.CryAngle =>
            killer.Object.Name.Contains("Dog") ? FailReason.Dog : FailReason.PlayerCatched,
        GridType.Zombie => FailReason.Zommbie,
        GridType.Lurker => FailReason.Lurker,
        GridType.FireBase or GridType.CountBomb => FailReason.Bomb,
        GridType.Arrow => FailReason.Arrow,
        GridType.Stone => FailReason.Stone,
        GridType.Spider => FailReason.Spider,
        GridType.Tentacle => FailReason.Tentacle,
        GridType.Poison => FailReason.Gas,
        GridType.Shit => FailReason.EatShit,
        GridType.DogGirl => FailReason.GirlDog,
        _ => FailReason.None,
    };

    private void BeKilled(FailReason reason)
    {
        StopMove();
        _curStatus = Status.Killed;
        gift?.Object.Active = false;
        ReadCellFromPosition();
        Level.OnFail(x, y, reason);
    }

    private bool IsBeside(GameItemBase goal) => goal.y == y && GapTo(goal) < ArrivalReach;

    private void CheckGirl(GameItemBase girl)
    {
        if (_curStatus > Status.GetGirl || inCage || IsShooting || !isLand || !IsBeside(girl))
            return;

        if (girl is GameGirl)
            StepUpTo(girl);
        else
            GoTo(girl.tf.Position.X, WalkSpeed).OnComplete(() => OnGetGirl(girl, -Facing));
    }

    private void StepUpTo(GameItemBase goal)
    {
        Move(tf.MoveX(goal.tf.Position.X - (goal is GameGirl ? Facing : 0), StepTime));
        OnGetGirl(goal, -Facing);
    }

    /// <param name="girl">The girl or an exit.</param>
    /// <param name="dir">The side of her on which he ends, or 0 if he stays where he is.</param>
    private void OnGetGirl(GameItemBase girl, int dir)
    {
        if (inCage)
            return;

        _target = girl;
        if (girl is GameExit exit)
            ReachExit(exit);
        else
            ReachGirl((GameGirl)girl, dir);
        SetStable(true);
    }

    private void ReachExit(GameExit exit)
    {
        if (exit.CanBeEntered)
        {
            OnWin(exit, 0);
            return;
        }

        ReadCellFromPosition();
        StopWalking();
        if (gift is not null)
            exit.Open();
    }

    private void ReachGirl(GameGirl girl, int dir)
    {
        if (Level.flower is not null && gift is null)
        {
            girl.OnMeetNoGift(dir, Facing);
            Level.OnFail(girl.x, girl.y, FailReason.NoGift);
            return;
        }

        girl.OnMeet(dir, Facing);
        OnWin(girl, dir);
    }

    private void OnWin(GameItemBase girl, int dir)
    {
        if (_curStatus == Status.Killed)
            return;

        ani.Play("Happy");
        gift?.Object.Get<GameFlower>().HandTo(girl);
        _curStatus = Status.Win;
        StopMove();
        if (dir != 0)
            Move(tf.MoveX(girl.tf.Position.X + dir, StepTime));
        unvisualDeco?.OnWin();
    }
}
