namespace Marrowvale.Game;

/// <summary>The girl whom the hero must reach. She never walks, and whatever harms her loses the level.</summary>
public sealed class GameGirl : GameRole
{
    /// <summary>A robber to her right frightens her within this distance; one to her left does at any distance.</summary>
    private const float FearReach = 4;

    private const float TurnTime = 0.2f;
    private const float MeetingStep = 0.5f;
    private const float BubbleDelay = 0.5f;

    private bool isInDanger;

    /// <summary>The last robber noticed this round.</summary>
    private GameItemBase? _dangerThing;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Robber, GridType.Flower);
        Listen(GameItemEvent.ChangeSkin);
        Dress(isMan: false);
    }

    public override void ResetEachRound()
    {
        _updateHandler.Clear();
        _dangerThing = null;
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        switch (other.GetItemType())
        {
            case GridType.Robber:
                _dangerThing = other;
                _updateHandler.Add(CheckRobber);
                break;
            case GridType.Flower when IsOnCellOf(other):
                GetFlower((GameFlower)other);
                break;
            case GridType.Cage when IsOnCellOf(other):
                Level.OnFail(x, y, FailReason.GirlDead);
                ani.Play("Afriad");
                break;
            case GridType.Transport:
                TeleportIfOn(other);
                break;
            default:
                WatchHazard(other);
                break;
        }
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        if (_dangerThing is not null && !(isInDanger && _dangerThing.inCage))
            return;

        isInDanger = false;

        // The hero may have had his turn first, and be kissed or scolded already.
        if (ani.CurrentState is not ("Kiss" or "Angry") && Level.curStatus != Controller.Status.end)
            ani.Play("Idle");
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        switch (e, d)
        {
            case (GameItemEvent.CountBombExplode, GameItemBase bomb) when IsOnCellOf(bomb):
                OnHurtByOthers(bomb);
                break;
            case (GameItemEvent.Push, GameItemBase pusher):
                OnPush(pusher);
                break;
            case (GameItemEvent.ChangeSkin, _):
                Dress(isMan: false);
                break;
        }
    }

    public override void OnHurtByOthers(GameItemBase killer)
    {
        base.OnHurtByOthers(killer);
        OnCatch(0, -Facing);
    }

    /// <param name="robDir">The side that the catcher is on, or 0 if she stays where she is.</param>
    /// <param name="ManFaceDir">The way the catcher faces.</param>
    public void OnCatch(int robDir, int ManFaceDir)
    {
        Announce(GameItemEvent.GirlDead, this);
        React("Afriad", -robDir, ManFaceDir);
        _updateHandler.Clear();
    }

    public void OnMeetNoGift(int robDir, int ManFaceDir)
    {
        React("Angry", -MeetingStep * robDir, ManFaceDir);
        Level.DelayCall(BubbleDelay, Level.ShowBubble);
    }

    public void OnMeet(int towards, int ManFaceDir) => React("Kiss", -MeetingStep * towards, ManFaceDir);

    /// <summary>Stops, makes room for a visitor and turns to him.</summary>
    private void React(string state, float step, int visitorFacing)
    {
        ani.Play(state);
        StopMove();
        SetStable(true);
        if (step != 0)
            Move(tf.MoveLocalX(tf.LocalPosition.X + step, TurnTime));
        Face(-visitorFacing);
    }

    private void GetFlower(GameFlower other)
    {
        other.HandTo(this);
        other.OnTakenByGirl();
    }

    private void CheckRobber()
    {
        var isNear = _dangerThing is { inCage: false } robber && robber.y == y
            && robber.tf.Position.X - tf.Position.X < FearReach;
        if (isNear == isInDanger)
            return;

        isInDanger = isNear;
        Announce(isNear ? GameItemEvent.GirlInDanger : GameItemEvent.GirlNotDanger);
        ani.Play(isNear ? "Afriad" : "Idle");
    }
}
