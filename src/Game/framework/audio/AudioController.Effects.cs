namespace Marrowvale.Game;

public sealed partial class AudioController
{
    private const int PreloadedSources = 8;

    /// <summary>The hidden source that the pooled ones are copies of.</summary>
    public AudioSource audioPrefab = null!;

    private Pool? pool;

    /// <summary>Plays a clip once; its source goes back to the pool by itself.</summary>
    public void Play(AudioClip? audio, float vol = 1) => StartRoutine(ReturnWhenDone(PlayPooled(audio, vol)));

    public void Play(string audioName) => Play(AudioClip.Find("audio/" + audioName));

    /// <summary>Plays a clip on a source that the caller may loop, and must hand back through <see cref="Stop"/>.</summary>
    public AudioSource CustomPlay(AudioClip? clip) => PlayPooled(clip, 1);

    public void Stop(AudioSource source)
    {
        source.Stop();
        source.Loop = false;
        InitPool().Despawn(source.Object);
    }

    /// <summary>Stops watching the effects that are playing, so their sources never return to the pool.</summary>
    public void Destroy() => StopRoutines();

    private AudioSource PlayPooled(AudioClip? clip, float vol)
    {
        var source = InitPool().Spawn().Get<AudioSource>();
        source.Volume = effectVol * vol;
        source.Clip = clip;
        source.Loop = false;
        source.Play();
        return source;
    }

    private IEnumerator<Wait> ReturnWhenDone(AudioSource source)
    {
        do
            yield return Wait.NextFrame;
        while (source.IsPlaying);

        if (!source.Exists())
            yield break;
        source.Clip = null;
        Stop(source);
    }

    private Pool InitPool()
    {
        if (pool is null)
        {
            pool = new Pool(audioPrefab.Object, new SceneObject("AudioPool") { SurvivesSceneLoad = true }.Transform);
            pool.Preload(PreloadedSources);
        }
        return pool;
    }
}
