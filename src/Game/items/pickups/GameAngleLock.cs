namespace Marrowvale.Game;

/// <summary>A chain that stays on the crying angel who steps into it.</summary>
public sealed class GameAngleLock : GameCage
{
    protected override void TakenHandler()
    {
        tf.SetParent(_owner!.tf, keepWorld: true);
        PlaySound(Settings.cage);
        Level.Remove(this);
    }
}
