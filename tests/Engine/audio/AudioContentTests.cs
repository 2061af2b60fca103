/*
 * Renders every sound recipe in the content and checks the samples for length, peak, offset and
 * loudness. Music is held to an even level throughout, other clips by their loudest tenth of a
 * second. Looping clips must join end to start, and the rest must begin and end quietly.
 */
namespace Marrowvale.Tests;

public sealed class AudioContentTests
{
    private const int TenthOfASecond = Mixer.SampleRate * Mixer.Channels / 10;

    public static TheoryData<string> Clips => [.. Content.List("audio", ".sound")];

    [Theory]
    [MemberData(nameof(Clips))]
    public void AClipIsCleanAndAsLoudAsTheOthers(string name)
    {
        var recipe = Recipe.Parse(name, Content.ReadText($"audio/{name}.sound")!);
        var samples = Array.ConvertAll(Synthesiser.Render(recipe), sample => sample / (float)short.MaxValue);

        Assert.Equal(recipe.Length, (float)samples.Length / Mixer.Channels / Mixer.SampleRate, 0.001f);
        Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.71f);
        Assert.InRange(samples.Average(), -0.003f, 0.003f);
        Assert.Equal(name.StartsWith("music/"), recipe.IsMusic);

        if (recipe.IsMusic)
        {
            Assert.InRange(recipe.Length, 25, 65);
            Assert.All(samples.Chunk(50 * TenthOfASecond).SkipLast(1), stretch => Assert.InRange(Decibels(stretch), -29, -20));
        }
        else
        {
            Assert.InRange(samples.Chunk(TenthOfASecond).Max(Decibels), -30, -13);
        }

        if (recipe.Loops)
            AssertSmoothSeam(samples);
        else
            AssertQuietEnds(samples);
    }

    /// <summary>A click is a sharper bend in the wave than any near it.</summary>
    private static void AssertSmoothSeam(float[] samples)
    {
        const int Reach = 100;
        float[] joined = [.. samples[^Reach..], .. samples[..Reach]];
        // Left and right samples alternate, so neighbours in one channel lie two apart. The seam
        // is between 99 and 100, and for i from 98 to 101 the three samples lie on both sides of
        // it.
        var bends = Enumerable.Range(2, joined.Length - 4)
            .ToLookup(i => i is >= Reach - 2 and < Reach + 2, i => MathF.Abs(joined[i - 2] - 2 * joined[i] + joined[i + 2]));
        Assert.InRange(bends[true].Max(), 0, 1.5f * bends[false].Max());
    }

    private static void AssertQuietEnds(float[] samples)
    {
        Assert.Equal(0, samples[0], 0.001f);
        Assert.Equal(0, samples[^1], 0.001f);
        Assert.True(Decibels(samples[^TenthOfASecond..]) < -35, "The clip is cut off while it still sounds.");
    }

    /// <summary>
    /// Mean square in decibels: a steady 0.1 gives 0.01 and so -20, while silence gives minus
    /// infinity, which passes as quiet.
    /// </summary>
    private static float Decibels(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample));
}
