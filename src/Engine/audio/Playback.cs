namespace Marrowvale.Engine;

/// <summary>One playing of a clip as the device hears it. The game thread sets the properties; the mixer reads them.</summary>
internal sealed class Playback(AudioClip clip, float startSeconds)
{
    /// <summary>Volume changes, stops and pauses glide over some milliseconds, since a jump would click.</summary>
    private const float GlidePerFrame = 1 / (0.008f * Mixer.SampleRate);

    private Task<short[]>? rendering;
    private double position = (double)startSeconds * Mixer.SampleRate;
    private float gain;

    public float Volume { get; set; }
    public float Pitch { get; set; }
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Adds the next frames to the output, and tells whether there are more to come.</summary>
    public bool MixInto(Span<float> output)
    {
        if (IsStopped && gain == 0)
            return false;
        if (rendering == null)
        {
            rendering = clip.Render();
            gain = position == 0 && !IsPaused ? Volume : 0;
        }

        if (!rendering.IsCompletedSuccessfully)
            return !IsStopped && !rendering.IsFaulted;

        var samples = rendering.Result;
        var frames = samples.Length / Mixer.Channels;
        var isHeld = IsPaused || IsStopped;
        var target = isHeld ? 0 : Volume;
        for (var i = 0; i < output.Length && !(isHeld && gain == 0); i += Mixer.Channels, position += Pitch)
        {
            if (position >= frames)
            {
                if (!Loop)
                    return false;
                position %= frames;
            }

            gain = Math.Clamp(target, gain - GlidePerFrame, gain + GlidePerFrame);
            var frame = (int)position;
            var between = (float)(position - frame);
            var from = frame * Mixer.Channels;
            var to = (frame + 1) % frames * Mixer.Channels;
            for (var side = 0; side < Mixer.Channels; side++)
                output[i + side] += float.Lerp(samples[from + side], samples[to + side], between) * gain / short.MaxValue;
        }

        return true;
    }
}
