/*
 * Exercises the stage effects that story clips call on a Drama: sounds, background music, camera
 * shake and events by name. Every test gets its own bare game and Drama from the field
 * initialisers, and Dispose ends that game. Effects take time, so each call is followed by a run
 * long enough for it to finish.
 */
using Marrowvale.Game;
using Marrowvale.Game.Templates;

namespace Marrowvale.Tests;

public sealed class DramaTests : IDisposable
{
    /// <summary>
    /// These two are positions in the audios list below, so they must change together with its
    /// order.
    /// </summary>
    private const int Music = 0;
    private const int Pop = 1;

    /// <summary>
    /// Initialisers run from top to bottom, so the game exists before the scene object and the
    /// clips are made. Keep it first.
    /// </summary>
    private readonly TestGame game = TestGame.Bare();
    private readonly Drama drama = new SceneObject("Story").Add(
        new Drama { audios = [AudioClip.Load("audio/music/Fair"), AudioClip.Load("audio/story/pop")] });

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheLatestPlayingOfASoundCanBeStopped()
    {
        // Stopping a sound that was never played must do nothing.
        drama.StopAudio(Pop);
        drama.playAudioLoop(Pop);
        var first = drama.audioSources[Pop];
        // The second playing takes over the slot in audioSources. The first can then no longer be
        // reached by its index, so StopAudio leaves it looping.
        drama.playAudioLoop(Pop);
        var second = drama.audioSources[Pop];

        drama.StopAudio(Pop);
        // Three seconds outlast the clip, as the next test shows, so the first source can only
        // still be playing because it loops.
        game.Run(3);

        Assert.Equal((true, false, false), (first.IsPlaying, second.IsPlaying, second.Loop));
    }

    [Fact]
    public void ASoundPlayedOnceEnds()
    {
        drama.playAudio(Pop);
        Assert.True(drama.audioSources[Pop].IsPlaying);
        game.Run(3);
        Assert.False(drama.audioSources[Pop].IsPlaying);
    }

    [Fact]
    public void MusicIsChangedQuietenedStoppedAndBroughtBack()
    {
        drama.playBg(Music);
        game.Run(1.1f);
        var music = AudioController.Instance.bgMusic;
        Assert.Equal(drama.audios[Music], music.Clip);

        drama.changeBgMusicVol(0.25f);
        game.Run(1.1f);
        Assert.Equal(0.25f, music.Volume, 0.001f);

        drama.stopBgMusic();
        game.Run(0.4f);
        Assert.False(music.IsPlaying);

        // Recovery goes back to full volume, not to the 0.25 set before the stop.
        drama.recoverBgMusic();
        game.Run(0.4f);
        Assert.True(music is { IsPlaying: true, Volume: 1 });
    }

    [Fact]
    public void AShakeLeavesTheCameraWhereItWas()
    {
        var camera = Camera.Main.At(1, 2, -16).Transform;
        var rest = camera.Position;

        drama.shake();
        game.Run(0.1f);
        Assert.True(Vector3.Distance(rest, camera.Position) > 1);
        game.Run(0.3f);

        Assert.Equal(0, Vector3.Distance(rest, camera.Position), 0.001f);
    }

    [Fact]
    public void AClipReachesTheStageEffectsByName()
    {
        var noticed = new List<string>();
        drama.ani = Puppets.Hero(drama);
        drama.curRenderer = drama.AddSprite("Stories/Props#letter");
        drama.anis = [drama.curRenderer.With(new SpriteAnimation { _spriteList = [drama.curRenderer.Sprite!] })];
        drama.anis[0].play(onComplete: _ => noticed.Add("frames"));
        // Ends the drama once while no callback is set, which must be harmless. Only the clip's
        // own endDrama at one second finds the callback, so "end" is noted once.
        drama.endDrama();
        drama.callBack = () => noticed.Add("end");

        // Events name the Drama's methods as strings, so renaming one of those methods breaks
        // clips without a compile error. Stopping the animation at time 0 also keeps "frames" out
        // of the list.
        drama.Animate(new Clip("Story", 1)
            .Event(0, "playAnimator", "Happy").Event(0, "setRenderOrderInLayer", 7).Event(0, "stopAnimation", 0)
            .Event(1, "endDrama"));
        game.Run(2);

        Assert.Equal(("Happy", 7, false), (drama.ani.CurrentState, drama.curRenderer.SortingOrder, drama.anis[0].isPlaying));
        Assert.Equal(["end"], noticed);
    }
}
