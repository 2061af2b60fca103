/*
 * Plays a one-second hum and checks the source against game time, which Host runs, and against the
 * output, which Hear pulls from the mixer as a device would. The two clocks move apart, so a test
 * can let the device lag.
 */
namespace Marrowvale.Tests;

public sealed class AudioSourceTests : EngineTest
{
    private readonly AudioClip hum = new("hum", "length 1\nroom 0\ntone for=1 pitch=100 fade=0");

    [Fact]
    public void ClipsAreFoundByPath()
    {
        Assert.Same(AudioClip.Find("audio/story/pop"), AudioClip.Load("audio/story/pop"));
        Assert.Null(AudioClip.Find("audio/../audio/coin"));
        Assert.Throws<FileNotFoundException>(() => AudioClip.Load("audio/nothing"));
    }

    /// <summary>
    /// Seconds are what is left of the clip divided by the pitch. A start at 1.75 wraps to 0.75 in
    /// the one-second clip and leaves 0.25.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(4, 0, 0.25f)]
    [InlineData(1, 1.75f, 0.25f)]
    public void ASourcePlaysByUnscaledTime(float pitch, float from, float seconds)
    {
        var source = NewSource();
        source.Pitch = pitch;
        Time.Scale = 0;

        source.Play(from);
        Host.RunUntil(() => !source.IsPlaying);

        Assert.Equal(seconds, Time.UnscaledNow, 0.02);
    }

    [Fact]
    public void TheDeviceHearsALoopPauseResumeAndStopWithoutAClick()
    {
        var source = NewSource();
        source.Loop = true;
        source.Play(0.3025f);
        // A silent frame comes first so that the jump into the first sample is measured too;
        // 0.3025 seconds is 30.25 cycles of the hum, so play starts inside a cycle.
        List<float> heard = [0, 0];

        Assert.True(Sounds(2));
        source.Pause();
        Assert.False(Sounds(0.1f));
        source.Resume();
        Assert.True(Sounds(0.1f));
        source.Object.Active = false;
        Assert.False(Sounds(0.1f));
        Assert.InRange(heard.Zip(heard.Skip(Mixer.Channels), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);

        bool Sounds(float seconds)
        {
            heard.AddRange(Hear(seconds));
            return heard[^1000..].Any(sample => sample != 0);
        }
    }

    [Fact]
    public void AClipRingsOutOnADeviceThatLagsBehindTheGame()
    {
        var source = NewSource();
        source.Play();
        Hear(0.5f);

        Host.RunUntil(() => !source.IsPlaying);
        source.Object.Active = false;

        // The device has heard 0.5 of the second; 0.4 more is still inside the clip, and another
        // 0.2 ends past it.
        Assert.True(Hear(0.4f)[^1000..].Max() > 0.1f);
        Assert.Equal(0, Hear(0.2f)[^1000..].Max());
    }

    [Fact]
    public void ACrowdOfSoundsStaysWithinFullScale()
    {
        for (var i = 0; i < 20; i++)
            NewSource().Play();

        Assert.InRange(Hear(0.1f).Max(MathF.Abs), 0.9f, 1);
    }

    private AudioSource NewSource() => Root().With(new AudioSource { Clip = hum });

    private float[] Hear(float seconds)
    {
        hum.Render().Wait();
        var output = new float[Signal.Frames(seconds) * Mixer.Channels];
        Mixer.Fill(output);
        return output;
    }
}
