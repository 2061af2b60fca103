namespace Marrowvale.Engine;

/// <summary>The echo of a small soft room: four delay lines that feed each other and lose their highs on the way.</summary>
internal sealed class Room
{
    /// <summary>After this long the echo of a sound can no longer be heard.</summary>
    public const float RingSeconds = 2;

    private const float Feedback = 0.76f;
    private const float Dullness = 0.45f;
    private const float Diffusion = 0.6f;

    /// <summary>Keeps a dying echo out of the tiny numbers that processors are slow at.</summary>
    private const float Floor = 1e-12f;

    // Prime lengths, so that the echoes never line up into a pitch.
    private readonly DelayLine[] diffusers = [new(113), new(271), new(419)];
    private readonly DelayLine[] walls = [new(1009), new(1277), new(1583), new(1949)];
    private Vector4 heard;

    /// <summary>Takes one frame and gives the echo in the left and right ear.</summary>
    public Vector2 Next(float input)
    {
        input += Floor;
        foreach (var diffuser in diffusers)
        {
            var delayed = diffuser.Oldest;
            var fed = input + delayed * Diffusion;
            diffuser.Push(fed);
            input = delayed - fed * Diffusion;
        }

        heard = Vector4.Lerp(new Vector4(walls[0].Oldest, walls[1].Oldest, walls[2].Oldest, walls[3].Oldest), heard, Dullness);
        var shared = (heard.X + heard.Y + heard.Z + heard.W) / 2;
        for (var i = 0; i < walls.Length; i++)
            walls[i].Push(input + (heard[(i + 1) % walls.Length] - shared) * Feedback);
        return new Vector2(heard.X - heard.Z, heard.Y - heard.W) / 2;
    }

    private sealed class DelayLine(int frames)
    {
        private readonly float[] samples = new float[frames];
        private int index;

        public float Oldest => samples[index];

        public void Push(float sample)
        {
            samples[index] = sample;
            if (++index == samples.Length)
                index = 0;
        }
    }
}
