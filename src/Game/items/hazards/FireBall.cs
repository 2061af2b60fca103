namespace Marrowvale.Game;

/// <summary>One drop of a fire pool. It burns the figure that it touches, and goes out in water.</summary>
public sealed class FireBall : WaterBall
{
    /// <summary>The tag of the figures that fire burns.</summary>
    public const string FlammableTag = "Player";

    public override void OnCollisionEntered(Collider other)
    {
        if (isDead || other.Object.Tag != WaterTag)
            return;

        PutOut();
        var steam = tf.Children[0];
        steam.SetParent(tf.Parent, keepWorld: true);
        steam.Object.Active = true;
    }

    public override void OnTriggerEntered(Collider other)
    {
        // A ball that was never released is still a part of its pool.
        if (!isDead && other.Object.Tag == FlammableTag && other.Object.Find<GameRole>() is { isExist: true } role)
            role.OnHurtByOthers(parent ?? Object.FindInParents<GameWater>()!);
    }
}
