namespace Marrowvale.Game;

public sealed partial class AudioController
{
    public AudioSource bgMusic = null!;
    public AudioSource backUpBgMusic = null!;

    private Tween? _curTween;

    /// <summary>Changes the music. The time is both the old piece's fade and how far into the new one it starts.</summary>
    public void PlayBg(AudioClip? clip, float time, bool isTween)
    {
        if (bgMusic.IsPlaying && bgMusic.Clip == clip)
            return;

        bgMusic.Pitch = 1;
        KillFade();
        if (bgMusic.IsPlaying && isTween)
        {
            FadeOut(time);
            (bgMusic, backUpBgMusic) = (backUpBgMusic, bgMusic);
        }

        bgMusic.Volume = globalVol;
        bgMusic.Clip = clip ?? bgMusic.Clip;
        bgMusic.Play(time);
    }

    public void StopBg(float time)
    {
        KillFade();
        if (time <= 0)
            bgMusic.Stop();
        else
            FadeOut(time);
    }

    /// <summary>Restarts the music and fades it up.</summary>
    public void RecoverBg(float time)
    {
        KillFade();
        bgMusic.Play();
        _curTween = bgMusic.Fade(globalVol, time);
    }

    public void SetBgVolume(float vol, float time)
    {
        if (globalVol > 0)
            ChangeVolume(vol, time);
    }

    public void ResumeBgVolume(float time) => ChangeVolume(globalVol, time);

    public void ChangeBgSpeed(float speed) => bgMusic.Pitch = speed;

    /// <summary>Holds the piece that is fading out too: its fade stands still with the game, and would sound on.</summary>
    public void OnPlayAd()
    {
        bgMusic.Pause();
        backUpBgMusic.Pause();
    }

    public void OnPlayAdComplete()
    {
        bgMusic.Resume();
        backUpBgMusic.Resume();
    }

    private void ChangeVolume(float vol, float time)
    {
        if (time <= 0)
        {
            bgMusic.Volume = vol;
            return;
        }

        KillFade();
        _curTween = bgMusic.Fade(vol, time);
    }

    private void FadeOut(float time) => _curTween = bgMusic.Fade(0, time).OnComplete(bgMusic.Stop);

    /// <summary>The fade may be the one that would have stopped the outgoing music, so that stops here.</summary>
    private void KillFade()
    {
        _curTween?.Kill();
        _curTween = null;
        backUpBgMusic.Stop();
    }
}
