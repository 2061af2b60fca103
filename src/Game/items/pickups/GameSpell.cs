namespace Marrowvale.Game;

/// <summary>The invisibility potion. The hero drinks it in his decision step, unless a robber stands on it.</summary>
public sealed class GameSpell : GameFlower
{
    private bool _userful = true;

    public bool useful => _userful;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Robber);
    }

    public override void ResetEachRound() => _userful = true;

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other is GameRobber && IsOnCellOf(other))
            _userful = false;
        else
            base.LocationNoticeHandler(other);
    }

    /// <summary>Touching the potion does not take it; <see cref="TakeAnyway"/> does.</summary>
    public override void OnTaken()
    {
    }

    public override bool TakeWithOwner() => false;

    public void TakeAnyway()
    {
        OnTakenByGirl();
        PlaySound(Settings.spell);
    }
}
