namespace Marrowvale.Engine;

/// <summary>
/// Plays one clip at a time. It keeps its place by unscaled game time and never asks the device, so a run is the same
/// with and without one. Hiding it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    [NotCopied] private Playback? playback;

    /// <summary>Another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            playback?.Volume = field;
        }
    } = 1;

    /// <summary>The speed: 2 is twice as fast and an octave higher.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = MathF.Max(value, 0);
            playback?.Pitch = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            playback?.Loop = value;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    [field: NotCopied] public float Time { get; private set; }

    public bool IsPlaying => playback is { IsPaused: false };

    /// <summary>Starts the clip afresh, some seconds in. A start beyond its end counts on from its beginning.</summary>
    public void Play(float from = 0)
    {
        Stop();
        if (Clip is null || !IsLive)
            return;

        Time = MathF.Max(from, 0) % Clip.Length;
        playback = new Playback(Clip, Time) { Volume = Volume, Pitch = Pitch, Loop = Loop };
        Mixer.Add(playback);
    }

    public void Pause() => playback?.IsPaused = true;

    public void Resume() => playback?.IsPaused = false;

    public void Stop()
    {
        playback?.IsStopped = true;
        LetGo();
    }

    public Tween Fade(float volume, float duration) => this.TweenValue(() => Volume, value => Volume = value, volume, duration);

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;

        Time += Engine.Time.UnscaledDelta * Pitch;
        if (Loop)
            Time %= Clip!.Length;
        else if (Time >= Clip!.Length)
            LetGo();
    }

    protected override void OnHidden() => Stop();

    /// <summary>The device runs a little behind the game, so a clip that ends by itself is left to ring out.</summary>
    private void LetGo()
    {
        if (playback is not null)
            Mixer.Release(playback);
        playback = null;
        Time = 0;
    }
}
