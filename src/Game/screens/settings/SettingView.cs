/*
 * Lets the player flip sound and vibration, whose state is held by AudioController and not here. A
 * press goes through Flip, which calls the controller and then redraws both switches from its
 * values. Show and ClickClose share _isLock with Flip, so presses count only while the panel
 * stands fully open.
 */
namespace Marrowvale.Game;

/// <summary>The panel with the switches for sound and vibration.</summary>
public sealed class SettingView : Component
{
    public const float KnobTravel = 85;

    public Group cg = null!;
    public Text titleText = null!;
    public Text SoundText = null!;
    public Text VibrateText = null!;
    public Image SoundBtn = null!;
    public Image vibrateBtn = null!;

    /// <summary>Off and on.</summary>
    public Sprite[] soundSprs = [];
    public Sprite[] vibrateSprs = [];
    public UiRect rectTf = null!;
    public UiRect vibrateCircle = null!;
    public UiRect soundCircle = null!;

    // Presses are ignored while the panel opens or closes.
    private bool _isLock;

    public void Show()
    {
        DrawSwitches();
        _isLock = true;
        Object.Active = true;
        rectTf.PopIn(0.5f, 0.3f).OnComplete(() => _isLock = false);
        cg.FadeIn(0.2f);
    }

    public void ClickClose()
    {
        if (_isLock)
            return;

        // Stays set after closing, until the next Show has finished its animation.
        _isLock = true;
        rectTf.ScaleTo(0.5f, 0.3f).Ease(Ease.InBack).OnComplete(() => Object.Active = false);
        // Starts the fade from full; it ends at 0.1 + 0.2 = 0.3 seconds, together with the
        // scaling.
        cg.Alpha = 1;
        cg.Fade(0, 0.2f).Delay(0.1f).Ease(Ease.InQuad);
    }

    public void ClickSound() => Flip(AudioController.Instance.OnClickMusicBtn);

    public void ClickVibrate() => Flip(AudioController.Instance.OnClickShockBtn);

    protected override void OnCreated()
    {
        titleText.Value = Doc("text19");
        SoundText.Value = Doc("text63");
        VibrateText.Value = Doc("text64");
    }

    private static void DrawSwitch(Image track, UiRect knob, Sprite[] sprites, bool isOn)
    {
        knob.AnchoredPosition = new Vector2(isOn ? KnobTravel : 0, 0);
        // Each sprite array needs two entries, with off at 0 and on at 1.
        track.ShowSprite(sprites[isOn ? 1 : 0]);
    }

    private void Flip(Action flipSwitch)
    {
        if (_isLock)
            return;

        flipSwitch();
        DrawSwitches();
    }

    private void DrawSwitches()
    {
        DrawSwitch(SoundBtn, soundCircle, soundSprs, AudioController.Instance.musicOn == 1);
        DrawSwitch(vibrateBtn, vibrateCircle, vibrateSprs, AudioController.Instance.shockOn == 1);
    }
}
