/*
 * Adds coffins to the chaser's food: one that is open when noticed, or opens later in its row,
 * draws the zombie, and reaching it counts as a death by the coffin.
 */
namespace Marrowvale.Game;

/// <summary>A chaser that would rather go back to bed: an open coffin in its row draws it, and both leave the board.</summary>
public sealed class GameZombie : GameRobber
{
    public override void SetBasic()
    {
        foodType.Add(GridType.Coffin);
        base.SetBasic();
        Listen(GameItemEvent.CoffinOpen);
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (!isLand)
            return;

        if (e != GameItemEvent.CoffinOpen)
        {
            base.GameEventHandler(e, d);
            return;
        }

        // FindFood itself passes, so a newly opened coffin can replace an earlier one.
        if (_curStatus > Status.FindFood || inCage || d is not GameCoffin coffin || coffin.y != y)
            return;

        SetStable(false);
        _curStatus = Status.FindFood;
        _target = coffin;
        Face(coffin.x - x);
        // Starts the run at once instead of waiting for the next folding.
        CheckAfterFolding(Level.mapData);
    }

    protected override bool FoodAvailable(GameItemBase food) => food is GameCoffin { isOpened: true };

    protected override void OnFood(GameItemBase other)
    {
        ((GameCoffin)other).OnZombbieIn();
        OnHurtByOthers(other);
        Announce(GameItemEvent.LockRobber);
    }

    protected override void DeadAni(GridType t) => Dissolve();
}
