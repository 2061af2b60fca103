namespace Marrowvale.Game;

// The chaser's run and how it ends.
public partial class GameRobber
{
    private const float ChaseSpeed = 10;
    private const float FoodSpeed = 5;
    private const float CatchReach = 1.6f;

    /// <summary>The pace of the way back to the middle of a cell.</summary>
    private const float speed = 8;

    /// <summary>A chaser that gives up this near the middle of a cell stays where it is.</summary>
    private const float CentreMargin = 0.2f;

    public override void CheckAfterFolding(MapData mapData)
    {
        switch (_curStatus, _target)
        {
            case (Status.Killed, _):
                break;
            case (Status.Transport, GameTransport teleporter):
                OnTransport(teleporter);
                break;
            case (Status.GetPlayer, GameMe hero) when hero.IsAllowedToCatch():
                OnGetPlayer();
                break;
            case (Status.GetGirl, GameGirl girl):
                Move(tf.MoveX(girl.tf.Position.X - Facing, StepTime));
                OnGetGirl(-Facing);
                break;
            case (Status.FindPlayer, GameMe hero) when !inCage && !hero.IsAllowedToCatch():
                SetStable(!IsAdrift);
                _updateHandler.Add(CheckCatch);
                break;
            case (Status.FindPlayer or Status.FindGirl, { } prey) when !inCage:
                RunTo(prey, ChaseSpeed).OnComplete(OnMissed);
                break;
            case (Status.FindFood, { } food) when !inCage:
                RunTo(food, FoodSpeed).OnComplete(() => OnFood(food));
                break;
            default:
                SetStable(!IsAdrift);
                break;
        }
    }

    protected virtual void CheckCatch() => CheckCatchAmong(targets.Count);

    /// <summary>Gives up a target that has got away, and catches whoever is in reach among the first items noticed.</summary>
    protected void CheckCatchAmong(int noticed)
    {
        if (!IsAdrift && _target is { } target && (target.y != y || (target is GameRole role && !role.IsAllowedToCatch())))
            GiveUp();

        for (var i = 0; i < noticed; i++)
        {
            var way = Vector2.Abs(targets[i].BoardPosition - BoardPosition);
            if (targets[i] is GameRole prey && prey.IsAllowedToCatch() && way is { X: < CatchReach, Y: < CatchReach })
            {
                Catch(prey);
                return;
            }
        }
    }

    /// <summary>Ends the chase and returns to the middle of the nearest cell.</summary>
    protected virtual void GiveUp()
    {
        StopMove();
        SetStable(true);
        _target = null;
        ReadCellFromPosition();
        var way = CellCentre.X - BoardPosition.X;
        if (MathF.Abs(way) <= CentreMargin)
        {
            ani.Play(actionIdle);
            return;
        }

        Face(MathF.Sign(way));
        Move(tf.MoveLocalX(CellCentre.X, speed).SpeedBased().OnComplete(() => ani.Play(actionIdle)));
    }

    private Tween RunTo(GameItemBase target, float pace)
    {
        if (target is GameRole)
            Face(target.tf.Position.X > tf.Position.X ? 1 : -1);
        Run();
        _updateHandler.Add(CheckCatch);
        return GoTo(target.tf.Position.X, pace);
    }

    private void Run()
    {
        ani.Play(_target is GameDogGirl ? "Run2" : "Run");
        if (Object.Name == "Dog")
            PlaySound(Settings.dogCry);
    }

    /// <summary>The run has reached the place where its prey stood, and the prey has moved on.</summary>
    private void OnMissed()
    {
        if (!IsStable)
            GiveUp();
    }

    private void Catch(GameRole prey)
    {
        _target = prey;
        StopMove();
        isLand = true;
        y = CellUnderfoot.y;
        if (prey is GameGirl)
            OnGetGirl(0);
        else
            OnGetPlayer();
    }

    private void OnGetPlayer()
    {
        _target!.OnHurtByOthers(this);
        Gloat();
    }

    private void OnGetGirl(int dir)
    {
        ((GameGirl)_target!).OnCatch(dir, Facing);
        Run();
        Gloat();
    }

    private void Gloat()
    {
        if (_curStatus != Status.Killed)
            ani.Play("Idle2");
        SetStable(true);
    }
}
