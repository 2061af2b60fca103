/*
 * Checks the music and effect player on a headless host: cross-fades, interruptions, adverts, the
 * sound switches and the reuse of effect sources. Music moves between sources: a new piece becomes
 * bgMusic while the source that held the old one fades out, so tests keep a reference to the old
 * source. Time passes only through host.Run, and the asserts read clip, volume and place straight
 * from the sources.
 */
using Marrowvale.Game;
using Marrowvale.Game.Templates;

namespace Marrowvale.Tests;

public sealed class AudioControllerTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the host is there before the player and the clips
    /// are made.
    /// </summary>
    private readonly HeadlessHost host = new(null, typeof(AudioController).Assembly);
    private readonly AudioController player = SoundPlayer.Build();
    private readonly AudioClip meadow = AudioClip.Load("audio/music/Meadow");
    private readonly AudioClip town = AudioClip.Load("audio/music/Town");
    private readonly AudioClip coin = AudioClip.Load("audio/coin");

    public void Dispose() => host.Dispose();

    [Fact]
    public void NewMusicStartsAtOnceWhileTheOldFadesOut()
    {
        var old = BeginCrossFade();

        // Checked before any time has passed: the new piece is already at full volume, and its
        // place is the 1 second that PlayBg was given.
        Assert.Equal((town, 1f, 1f), (player.bgMusic.Clip, player.bgMusic.Volume, player.bgMusic.Time));
        host.Run(0.5f);
        Assert.True(old is { IsPlaying: true, Volume: > 0 and < 1 });
        host.Run(0.6f);
        Assert.False(old.IsPlaying);
    }

    /// <summary>
    /// The flag tells whether bgMusic should still play afterwards; StopBg is the one call here
    /// that ends it.
    /// </summary>
    [Theory]
    [InlineData(nameof(AudioController.PlayBg), true)]
    [InlineData(nameof(AudioController.StopBg), false)]
    [InlineData(nameof(AudioController.RecoverBg), true)]
    [InlineData(nameof(AudioController.SetBgVolume), true)]
    public void InterruptingACrossFadeStillStopsTheOldMusic(string call, bool musicGoesOn)
    {
        var old = BeginCrossFade();
        host.Run(0.2f);

        Action interrupt = call switch
        {
            nameof(AudioController.PlayBg) => () => player.PlayBg(meadow, 0.3f, false),
            nameof(AudioController.StopBg) => () => player.StopBg(0.3f),
            nameof(AudioController.RecoverBg) => () => player.RecoverBg(0.3f),
            _ => () => player.SetBgVolume(0.5f, 0.3f),
        };
        interrupt();
        // Longer than the 0.3 s given to the calls and than what is left of the first fade.
        host.Run(2);

        Assert.False(old.IsPlaying);
        Assert.Equal(musicGoesOn, player.bgMusic.IsPlaying);
    }

    [Fact]
    public void MusicThatIsPlayingKeepsItsPlaceAndSpeedAcrossARepeatedRequestAndAnAdvert()
    {
        // A start beyond the end wraps round, so the music begins at 3. One second at speed 4
        // brings it to 7, the repeated request and the 5 s advert leave it there, and the last
        // second brings it to 11.
        player.PlayBg(meadow, meadow.Length + 3, true);
        player.ChangeBgSpeed(4);
        host.Run(1);

        player.PlayBg(meadow, 0.3f, true);
        player.OnPlayAd();
        host.Run(5);
        player.OnPlayAdComplete();
        host.Run(1);

        Assert.Equal(11, player.bgMusic.Time, 0.01f);
    }

    [Fact]
    public void TheMusicSwitchSilencesEverythingUntilItIsTurnedOnAgain()
    {
        player.OnClickMusicBtn();
        player.PlayBg(meadow, 0, true);
        player.SetBgVolume(0.5f, 0);
        Assert.Equal(0, player.bgMusic.Volume);
        // Written straight to the source, past the player, so that ResumeBgVolume has something to
        // silence.
        player.bgMusic.Volume = 0.5f;
        player.ResumeBgVolume(0);
        Assert.Equal(0, player.bgMusic.Volume);
        player.RecoverBg(0.1f);
        host.Run(1);
        Assert.Equal((0f, 0f), (player.bgMusic.Volume, player.CustomPlay(coin).Volume));

        player.OnClickMusicBtn();
        // Both return at full volume; the 0.5 asked for while the switch was off does not come
        // back.
        Assert.Equal((1f, 1f), (player.bgMusic.Volume, player.CustomPlay(coin).Volume));
    }

    [Fact]
    public void AfterARestartTheSwitchesAreAsLeftButEffectsFollowTheMusic()
    {
        player.OnClickEffectBtn();
        player.OnClickShockBtn();
        Assert.Equal((1, 0, 0), Switches());
        Restart();
        // The effect switch was off, yet it comes back on because the music is on; the shock
        // switch keeps its own setting.
        Assert.Equal((1, 1, 0), Switches());

        AudioController.Instance.OnClickMusicBtn();
        Restart();
        Assert.Equal((0, 0, 0), Switches());

        static (int, int, int) Switches() =>
            (AudioController.Instance.musicOn, AudioController.Instance.soundOn, AudioController.Instance.shockOn);

        static void Restart()
        {
            // The old player is destroyed before the next is built. After that the field is stale,
            // which is why this test goes through Instance.
            AudioController.Instance.Object.DestroyNow();
            SoundPlayer.Build();
        }
    }

    [Fact]
    public void EffectSourcesAreReusedOnceTheyAreDone()
    {
        var held = player.CustomPlay(coin);
        // Looping keeps this source busy through all the rounds, so none of the effects may take
        // it over.
        held.Loop = true;
        var pool = held.Transform.Parent!.Object;

        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 9; i++)
                player.Play(coin, 0.5f);
            // The volume of 0.5 leaves the held source out of the count.
            Assert.Equal(9, pool.AllInChildren<AudioSource>().Count(source => source is { IsPlaying: true, Volume: 0.5f }));
            host.Run(coin.Length + 0.1f);
        }

        // 27 effects were played on nine sources, plus the held one. Idle sources are hidden, so
        // they have to be asked for.
        Assert.Equal(10, pool.AllInChildren<AudioSource>(includeHidden: true).Count);
        Assert.True(held.IsPlaying);
        player.Stop(held);
        // A source that went back still looping would repeat its next effect without end.
        Assert.False(held.Loop);
        Assert.Empty(pool.AllInChildren<AudioSource>());
    }

    private AudioSource BeginCrossFade()
    {
        player.PlayBg(meadow, 0, true);
        // Has to be read between the two calls, because the second puts another source into
        // bgMusic.
        var old = player.bgMusic;
        player.PlayBg(town, 1, true);
        return old;
    }
}
