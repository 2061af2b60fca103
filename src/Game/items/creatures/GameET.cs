/*
 * Strikes at two moments: in LocationNoticeHandler at a role already beside it, and, if there was
 * none, on the frames after the fold through CheckHit, which goes by distance. Either way Attack
 * only picks the victim and starts the animation; the harm is done in OnAttack, when the animation
 * calls back. The checks queued in _updateHandler last until ResetEachRound.
 */
namespace Marrowvale.Game;

/// <summary>The tentacle monster. It never leaves its cell, and strikes the hero or the girl on the cells beside it.</summary>
public sealed class GameET : GameItemBase
{
    private const float Reach = 4.4f;

    private GameItemBase? _target;

    public override void SetBasic()
    {
        base.SetBasic();
        col = Object.Get<Collider>();
        Listen(GridType.Arrow, GridType.Lazer, GridType.Girl, GridType.Player);
        ani = Object.GetInChildren<Animator>();
        ani.Object.Get<AnimationCallback>().attackHandler = OnAttack;
    }

    public override void ResetEachRound()
    {
        _updateHandler.Clear();
        _target = null;
        targets.Clear();
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        switch (other)
        {
            // At x 3 this takes in the cells 2, 3 and 4 of its row. A second role finds _target
            // set and goes to targets instead.
            case GameRole when _target is null && other.y == y && Math.Abs(other.x - x) <= 1:
                Attack(other);
                break;
            case GameRole:
                targets.Add(other);
                break;
            case GameLazer lazer:
                CheckNowAndEachFrame(() => CheckLazer(lazer));
                break;
            case GameArrow arrow:
                CheckNowAndEachFrame(() => CheckArrow(arrow));
                break;
            case GameTransport teleporter when !IsOnCellOf(teleporter) && TakesInPassing(teleporter):
                _updateHandler.Add(() => CheckTransport(teleporter));
                break;
            default:
                TeleportIfOn(other);
                break;
        }
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        if (_target is null)
            _updateHandler.Add(CheckHit);
    }

    public override void OnUpdate() => RunHandlers();

    public override void OnHurtByOthers(GameItemBase killer)
    {
        base.OnHurtByOthers(killer);
        Dissolve();
        Level.Remove(this);
    }

    private void CheckTransport(GameTransport gt)
    {
        // The row below is compared only after the cell has been read afresh from the position.
        ReadCellFromPosition();
        if (y == gt.y && GapTo(gt) <= TeleporterReach)
            OnTransport(gt);
    }

    private void CheckHit()
    {
        foreach (var other in targets)
        {
            if (other.Object.Active && other.CellUnderfoot.y == y && GapTo(other) <= Reach)
                Attack(other);
        }
    }

    private void Attack(GameItemBase other)
    {
        _target = other;
        ani.Play("Attack");
        Face(other.x - x);
    }

    private void OnAttack()
    {
        // Between the start of the animation and this call the monster may have been removed, or a
        // new round may have cleared _target.
        if (isExist)
            _target?.OnHurtByOthers(this);
    }
}
