namespace Marrowvale.Game;

/// <summary>What the events of a story's animation call by name: sound, music and a few stage effects.</summary>
public class Drama : Component
{
    private const float CrossFadeTime = 1;
    private const float QuickFadeTime = 0.3f;

    public Animator ani = null!;
    public SpriteRenderer curRenderer = null!;
    public AudioClip[] audios = [];
    public SpriteAnimation[] anis = [];

    /// <summary>The source last started for each of <see cref="audios"/>.</summary>
    [NotCopied] public readonly Dictionary<int, AudioSource> audioSources = [];

    public Action? callBack;

    private static AudioController Sound => AudioController.Instance;

    public void playBg(int idx) => Sound.PlayBg(audios[idx], CrossFadeTime, true);

    public void stopBgMusic() => Sound.StopBg(QuickFadeTime);

    public void recoverBgMusic() => Sound.RecoverBg(QuickFadeTime);

    public void changeBgMusicVol(float vol) => Sound.SetBgVolume(vol, CrossFadeTime);

    public void playAudio(int idx) => Play(idx, loops: false);

    public void playAudioLoop(int idx) => Play(idx, loops: true);

    public void StopAudio(int idx)
    {
        if (!audioSources.TryGetValue(idx, out var source))
            return;

        source.Loop = false;
        Sound.Stop(source);
    }

    public void shake() => Camera.Main.Transform.Shake(0.3f, strength: 50, vibrato: 80, randomness: 90);

    public void setRenderOrderInLayer(int order) => curRenderer.SortingOrder = order;

    public void playAnimator(string aniName) => ani.Play(aniName);

    public void stopAnimation(int aniIdx) => anis[aniIdx].stop(false);

    public virtual void endDrama() => callBack?.Invoke();

    /// <summary>A story that is skipped never reaches the events that would end its loops.</summary>
    protected override void OnHidden()
    {
        foreach (var (idx, source) in audioSources)
        {
            if (source.Exists() && source.Loop && source.Clip == audios[idx])
                StopAudio(idx);
        }
    }

    private void Play(int idx, bool loops)
    {
        var source = audioSources[idx] = Sound.CustomPlay(audios[idx]);
        source.Loop = loops;
    }
}
