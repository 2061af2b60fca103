/*
 * Mixes a recipe's cues into one buffer of interleaved samples and converts it to 16 bits. Render
 * places the sounds, adds the room's echo, fades the end of a piece that doesn't loop, and only
 * then measures the level, so that echo and fade count towards it. In a looping piece, whatever
 * runs past the end is carried round to the start.
 */
namespace Marrowvale.Engine;

/// <summary>Turns a recipe into 16-bit stereo samples, left first, at the common loudness.</summary>
internal static class Synthesiser
{
    private const float MusicDecibels = -24;
    private const float EffectDecibels = -17;
    private const float HighestPeak = 0.7f;

    /// <summary>An effect is as loud as its loudest stretch of this many seconds.</summary>
    private const float LoudnessWindow = 0.1f;
    private const float EndFade = 0.06f;

    public static short[] Render(Recipe recipe)
    {
        var mix = new float[Signal.Frames(recipe.Length) * Mixer.Channels];
        // Cues that share a sound have it rendered once and placed many times.
        foreach (var cues in recipe.Cues.GroupBy(cue => cue.Sound))
        {
            var sound = cues.Key.Render();
            foreach (var cue in cues)
                Place(mix, sound, cue, recipe.Loops);
        }

        AddRoom(mix, recipe);
        if (!recipe.Loops)
            FadeEnd(mix);

        // The peak is held to 0.7, about 22,937 of 32,767, so the cast to short can't overflow.
        var gain = Level(mix, recipe) * short.MaxValue;
        return Array.ConvertAll(mix, sample => (short)(sample * gain));
    }

    private static void Place(float[] mix, float[] sound, Cue cue, bool wraps)
    {
        // The pan runs from -1 to 1. The squares of the two gains always add up to the same sum,
        // so a sound keeps its power as it moves: 1 and 1 in the middle, 0 and 1.41 at the far
        // right.
        var left = cue.Volume * MathF.Sqrt(1 - cue.Pan);
        var right = cue.Volume * MathF.Sqrt(1 + cue.Pan);
        var at = Signal.Frames(cue.Start) * Mixer.Channels;
        foreach (var sample in sound)
        {
            if (at >= mix.Length)
            {
                if (!wraps)
                    return;
                // The remainder also handles a cue that starts more than a whole length late.
                at %= mix.Length;
            }

            mix[at++] += sample * left;
            mix[at++] += sample * right;
        }
    }

    private static void AddRoom(float[] mix, Recipe recipe)
    {
        var room = new Room();
        if (recipe.Loops)
        {
            // The room hears the end first, so the start already carries its echo.
            for (var i = Math.Max(0, mix.Length - Signal.Frames(Room.RingSeconds) * Mixer.Channels); i < mix.Length; i += 2)
                room.Next((mix[i] + mix[i + 1]) / 2);
        }

        for (var i = 0; i < mix.Length; i += 2)
        {
            var echo = room.Next((mix[i] + mix[i + 1]) / 2) * recipe.Room;
            mix[i] += echo.X;
            mix[i + 1] += echo.Y;
        }
    }

    private static void FadeEnd(float[] mix)
    {
        // A mix shorter than the fade is faded throughout. Counting runs back from the last
        // sample, which becomes 0.
        var count = Math.Min(mix.Length, Signal.Frames(EndFade) * Mixer.Channels);
        for (var i = 0; i < count; i++)
            mix[^(i + 1)] *= Signal.Ramp((float)i / count);
    }

    /// <summary>The gain that brings a mix to its loudness, or as near as its peak allows.</summary>
    private static float Level(float[] mix, Recipe recipe)
    {
        var loudness = recipe.IsMusic ? Signal.RootMeanSquare(mix) : LoudestStretch(mix);
        var wanted = Signal.Gain((recipe.IsMusic ? MusicDecibels : EffectDecibels) + recipe.Trim);
        // The smaller gain wins: at loudness 0.1 an effect wants about 1.41, but a peak of 0.8
        // allows only 0.875.
        return MathF.Min(wanted / loudness, HighestPeak / MathF.Max(mix.Max(), -mix.Min()));
    }

    private static float LoudestStretch(float[] mix)
    {
        var window = Math.Min(mix.Length, Signal.Frames(LoudnessWindow) * Mixer.Channels);
        var loudest = 0f;
        // Windows overlap by three quarters, so a burst that straddles two of them is still caught
        // nearly whole by another.
        for (var start = 0; start + window <= mix.Length; start += window / 4)
            loudest = MathF.Max(loudest, Signal.RootMeanSquare(mix.AsSpan(start, window)));
        return loudest;
    }
}
