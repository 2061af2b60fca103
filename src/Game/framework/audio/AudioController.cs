namespace Marrowvale.Game;

/// <summary>The one sound player: music on two sources that cross-fade, pooled effects, and the player's switches.</summary>
public sealed partial class AudioController : Component
{
    public const string CACHE_MUSIC_ON = "CacheMusicOn";
    public const string CACHE_EFFECT_ON = "CacheEffectOn";
    public const string CACHE_SHOCK_ON = "CacheShockOn";

    private static AudioController? instance;

    public static AudioController Instance => instance!;

    /// <summary>The switches are 1 for on and 0 for off. That of the music also sets that of the effects.</summary>
    public int musicOn { get; private set; } = 1;

    public int soundOn { get; private set; } = 1;
    public int shockOn { get; private set; } = 1;

    /// <summary>The music's full volume.</summary>
    public float globalVol => musicOn;

    private float effectVol => soundOn;

    public void OnClickMusicBtn()
    {
        soundOn = musicOn = Flip(musicOn, CACHE_MUSIC_ON);
        bgMusic.Volume = globalVol;
        bgMusic.Play();
    }

    public void OnClickEffectBtn() => soundOn = Flip(soundOn, CACHE_EFFECT_ON);

    public void OnClickShockBtn() => shockOn = Flip(shockOn, CACHE_SHOCK_ON);

    protected override void OnCreated()
    {
        if (instance.Exists())
            return;

        instance = this;
        soundOn = musicOn = Preferences.GetInt(CACHE_MUSIC_ON, 1);
        shockOn = Preferences.GetInt(CACHE_SHOCK_ON, 1);
    }

    private static int Flip(int on, string key)
    {
        var flipped = on == 0 ? 1 : 0;
        Preferences.SetInt(key, flipped);
        return flipped;
    }
}
