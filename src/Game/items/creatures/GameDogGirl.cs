namespace Marrowvale.Game;

/// <summary>The sweetheart of every dog and robber, who leaves with the first to reach her. The hero must keep off.</summary>
public sealed class GameDogGirl : GameCage
{
    private const float Reach = 1;

    private Transform heart = null!;

    public override void SetBasic()
    {
        base.SetBasic();
        ani = Object.GetInChildren<Animator>();
        heart = tf.Children[1];
        heart.Object.Active = false;
    }

    public bool CheckHit(GameItemBase other) => isExist && DistanceTo(other) < Reach;

    /// <summary>
    /// She has got the hero, and the level ends with him, so she leaves with her hearts at once. Left for a turn of hers, they
    /// came only where the board lists her after him: the waiting frames stop with the level.
    /// </summary>
    public void TakeHero() => OnTaken(isAfterFolding: true, owner: null);

    protected override void TakenHandler()
    {
        ColorUtil.doFadeWithChildrenSpr(ani.Transform, 0, LeaveTime, LeaveDelay, Vanish);
        ani.Play("Idle2");
        heart.Object.Active = true;
        PlaySound(Settings.kiss);
    }
}
