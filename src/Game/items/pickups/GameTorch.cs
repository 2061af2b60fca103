namespace Marrowvale.Game;

/// <summary>A pick-up that is lit when the hero takes it. Its carrier burns nets and zombies.</summary>
public sealed class GameTorch : GameFlower
{
    private Transform fire = null!;

    public override void SetBasic()
    {
        base.SetBasic();
        offset = new Vector3(-0.807f, 0.352f, 0);
        fire = tf.Children[1].Hidden();
    }

    public override void OnTaken()
    {
        base.OnTaken();
        fire.Object.Active = true;
        PlaySound(Settings.fire);
    }
}
