/*
 * Catches roles during the round, and takes part in the search for lines after the fold. SetBasic
 * enters the head in GameHeadController, CheckAfterFolding has the controller search the whole
 * board, and the controller calls Cancel on the heads that stand in a run. From then on hasCancled
 * keeps the head from catching anyone, until Burst removes it from the level half a second later.
 */
namespace Marrowvale.Game;

/// <summary>A crazy head. It catches whoever shares its cell, and vanishes in a line of three with the same face.</summary>
public sealed class GameHead : GameRole
{
    private const float Reach = 1;
    private const float VanishTime = 0.5f;

    private bool hasCancled;
    private GameRole? girl, player;

    public GridCrazyHead headData => (GridCrazyHead)gridData;

    public override void SetBasic()
    {
        base.SetBasic();
        GameHeadController.Instance.ResetMapArray(Level.mapData, this);
        Listen(GridType.Girl, GridType.Player, GridType.Shit);
    }

    public override void ResetEachRound()
    {
        _updateHandler.Clear();
        targets.Clear();
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        targets.Add(other);
        // Comes before the test of hasCancled, so a head that is vanishing still eats.
        if (other is GameShit dung && IsOnCellOf(dung))
        {
            dung.OnTaken();
            PlaySound(Settings.eat);
            headData.ChangeIdx();
        }

        if (hasCancled)
            return;

        switch (other)
        {
            // Must stay ahead of the next two cases: the girl and the hero are roles too, and get
            // there only when they are on another cell.
            case GameRole when IsOnCellOf(other):
                other.OnHurtByOthers(this);
                OnWin();
                break;
            case GameGirl victim:
                girl = victim;
                _updateHandler.Add(CheckCatchGirl);
                break;
            case GameMe victim:
                player = victim;
                _updateHandler.Add(CheckCatchPlayer);
                break;
            default:
                TeleportIfOn(other);
                break;
        }
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e == GameItemEvent.Push && d is GameItemBase pusher)
            OnPush(pusher);
    }

    public override void CheckAfterFolding(MapData mapData) => GameHeadController.Instance.CheckCancel();

    /// <summary>Starts to vanish, and says whether it had not done so already.</summary>
    public bool Cancel()
    {
        // The searches that other heads ask for can find the same run again before Burst; they get
        // false here.
        if (hasCancled || !isExist)
            return false;

        SetStable(false);
        _updateHandler.Clear();
        hasCancled = true;
        ani.Play("Dead");
        // Length and delay are both 0.5, so the fade begins as Burst runs and ends one second
        // after the start.
        FadeOut(VanishTime, VanishTime);
        Level.DelayCall(VanishTime, Burst);
        return true;
    }

    private void Burst()
    {
        headData.cancleParticle.Active = true;
        if (headData is { haskey: > 0, realKey: { } held })
        {
            foreach (var marker in headData.keyOrFlower)
                marker.Active = false;
            // The key takes over the head's cell and depth before it is shown.
            held.Put(x, y);
            held.Transform.LocalPosition = held.Transform.LocalPosition with { Z = tf.LocalPosition.Z };
            held.Object.Active = true;
        }
        Level.Remove(this);
    }

    private void CheckCatchGirl() => CheckCatch(girl!);

    private void CheckCatchPlayer() => CheckCatch(player!);

    private void CheckCatch(GameRole victim)
    {
        // Goes by distance and not by cell, so it also catches a victim who is between cells.
        if (DistanceTo(victim) < Reach)
            victim.OnHurtByOthers(this);
    }

    private void OnWin()
    {
        _updateHandler.Clear();
        ani.Play("Win");
    }
}
