namespace Marrowvale.Game;

/// <summary>The game's button: it vibrates and clicks before it acts.</summary>
public sealed class SoundButton : Button
{
    /// <summary>None means the usual click.</summary>
    public AudioClip? downAudio;

    public override void OnClick(PointerEvent e)
    {
        if (!Interactable)
            return;

        Vibrate();
        PlaySound(downAudio ?? Settings.btn);
        base.OnClick(e);
    }
}
