namespace Marrowvale.Game;

/// <summary>A gun or a sword. Once taken it moves with the hand that holds it.</summary>
public sealed class GameGun : GameFlower
{
    private Transform? target;

    /// <summary>The first child is posed for lying on the board; in the hand it is drawn as it is.</summary>
    public override void OnTaken()
    {
        base.OnTaken();
        var look = tf.Children[0];
        look.LocalPosition = Vector3.Zero;
        look.LocalAngles = Vector3.Zero;
        look.LocalScale = Vector3.One;
    }

    public override void OnTraceBack(MapData originData)
    {
        target = null;
        base.OnTraceBack(originData);
        var (look, stored) = (tf.Children[0], originData.gridList[itemIdx].Transform.Children[0]);
        (look.LocalPosition, look.LocalAngles, look.LocalScale) = (stored.LocalPosition, stored.LocalAngles, stored.LocalScale);
    }

    public void Follow(Transform grip)
    {
        target = grip;
        tf.LocalScale = grip.LocalScale;
        KeepUp();
    }

    protected override void OnFrame() => KeepUp();

    private void KeepUp()
    {
        if (target is null)
            return;

        tf.Position = target.Position;
        tf.Angles = target.Angles;
    }
}
