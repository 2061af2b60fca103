namespace Marrowvale.Game;

/// <summary>A one-shot gun that the hero fires by standing on it. Its ball flies to the paper's edge.</summary>
public sealed class GameCannon : GameArrow
{
    /// <summary>From the middle of the last cell to where the ball bursts, in cells.</summary>
    private const float Reach = 0.4f;

    public override void SetBasic()
    {
        base.SetBasic();
        ani = Object.GetInChildren<Animator>();
        arrow.Object.Active = false;
        Listen(GameItemEvent.CountBombExplode);
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (IsBlownUp(e, d))
            Crumble();
    }

    /// <summary>A cannon stands on the floor and keeps no watch.</summary>
    public override void DecideDir()
    {
    }

    public override bool CheckHit(GameItemBase role) => Touches(role);

    public void Fire()
    {
        if (hasTrigger)
            return;

        hasTrigger = true;
        IsStable = false;
        ani.Speed = 2;
        ani.Play("Fire");
        PlaySound(Settings.cannon);
        AttackHandler();
    }

    private void AttackHandler()
    {
        hasShoot = true;
        arrow.Object.Active = true;
        ReleaseArrow();
        FadeOut(FadeTime, delay: 0, Hide);

        var last = x;
        while (Level.CheckExistBothLeftAndRight(Math.Max(last, last + Facing), y))
            last += Facing;
        arrow.MoveLocalX((last + Facing * Reach) * Controller.unitSize, speed).SpeedBased().Ease(Ease.Linear).OnComplete(Burst);
    }

    private void Burst()
    {
        arrow.Object.GetInChildren<SpriteAnimation>().play(1, false, _ => arrow.Object.Active = false, -1, null);
        Level.Remove(this);
    }
}
