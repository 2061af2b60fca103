/*
 * Shrinks on a matching ButtonPressed event, and holds the round until Vanish has hidden it and
 * taken it off the board.
 */
namespace Marrowvale.Game;

/// <summary>A floor block that shrinks away at a button of its colour.</summary>
public sealed class GameMoveFloor : GameItemBase
{
    private int idx;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GameItemEvent.ButtonPressed);
        idx = ((GridMoveFloor)gridData).idx;
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (!IsPressOf(idx, e, d))
            return;

        IsStable = false;
        tf.ScaleX(0.1f, 0.5f).OnComplete(Vanish);
    }

    private void Vanish()
    {
        Hide();
        IsStable = true;
        Level.Remove(this);
        // GameWater spills on this event if it shares the cell, so it comes after the removal.
        Announce(GameItemEvent.MoveFloor, this);
    }
}
