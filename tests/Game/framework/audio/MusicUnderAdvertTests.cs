using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class MusicUnderAdvertTests
{
    /// <summary>Below this a sample is silence; the quietest bar of a piece is far above it.</summary>
    private const float Silence = 1e-4f;

    /// <summary>How long a level start's cross-fade takes; it eases in, so its steepest frame is twice the mean.</summary>
    private const float FadeSeconds = 0.3f;

    private const float SteepestFadeStep = 2 / (FadeSeconds * Time.FramesPerSecond) + 0.01f;

    private const int SamplesPerFrame = Mixer.SampleRate / Time.FramesPerSecond * Mixer.Channels;

    [Fact]
    public void AnAdvertAtALevelStartSilencesBothPiecesOfACrossFadeAndTheFadeEndsAfterIt()
    {
        using var game = Home(3, 1, save => save.mysticDatas = [new(1, 1), new(2, 0) { hasGuide = true }]);
        var music = AudioController.Instance;
        game.Run(40);
        Controller.adLevelCount = Setting.videoWinAdGap - 1;
        game.WinLevel();

        // Music is synthesised when it is first heard, and kept only while something holds it.
        var pieces = new[] { "Fair", "Workshop" }.Select(name => AudioClip.Load("audio/music/" + name).Render()).ToArray();
        Task.WaitAll(pieces);
        Assert.True(Loudest(Hear(game, 0.5f)) > 0.05f, "The fair's music is not heard");

        // From the mystic group's end to the next chapter's home: the fair's piece fades out as the workshop's begins.
        Controller.instance.OnClickNextLevel();
        Assert.True(game.RunUntil(() => music.bgMusic.Clip?.Name == "Workshop", seconds: 1));
        var (outgoing, incoming) = (music.backUpBgMusic, music.bgMusic);
        Assert.True(game.RunUntil(() => Time.Scale == 0, seconds: 1), "No advert began");
        var (faded, place) = (outgoing.Volume, incoming.Time);
        Hear(game, 1f / Time.FramesPerSecond); // The device glides to silence over some milliseconds.

        List<float[]> underAdvert = [];
        for (game.Step(); World.Find<AdvertClip>() is not null; game.Step())
            underAdvert.Add(Listen());
        Assert.InRange(underAdvert.Count, AdvertClip.Seconds * Time.FramesPerSecond - 3, AdvertClip.Seconds * Time.FramesPerSecond);
        Assert.InRange(underAdvert.Max(Loudest), 0, Silence);
        Assert.Equal((faded, place), (outgoing.Volume, incoming.Time));

        // Then the workshop's piece goes on from where it was, and the fair's fades on from where it was, to its end.
        List<float> fade = [];
        for (; outgoing.IsPlaying; game.Step())
            fade.Add(outgoing.Volume);
        Assert.InRange(fade.Count, 1, FadeSeconds * Time.FramesPerSecond);
        Assert.All(fade.Prepend(faded).Zip(fade), pair => Assert.InRange(pair.First - pair.Second, 0, SteepestFadeStep));
        Assert.True(incoming is { IsPlaying: true, Volume: 1 } && incoming.Time - place is > 0 and < 0.5f);
        Assert.True(Loudest(Hear(game, 0.3f)) > 0.05f, "The workshop's music is not heard");
        GC.KeepAlive(pieces);
    }

    private static float Loudest(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>Plays on for some seconds as the sound device hears them, frame by frame.</summary>
    private static float[] Hear(TestGame game, float seconds)
    {
        var frames = (int)MathF.Round(seconds * Time.FramesPerSecond);
        var heard = new float[frames * SamplesPerFrame];
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            Mixer.Fill(heard.AsSpan(i * SamplesPerFrame, SamplesPerFrame));
        }
        return heard;
    }

    /// <summary>What the device takes of the mix in the time of one frame.</summary>
    private static float[] Listen()
    {
        var heard = new float[SamplesPerFrame];
        Mixer.Fill(heard);
        return heard;
    }
}
