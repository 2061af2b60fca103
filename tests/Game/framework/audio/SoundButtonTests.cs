/*
 * Checks what a click on a sound button sets off: a vibration, a sound and the action. A recording
 * bridge takes the place of the device, and the sound is read from the player's pool of sources.
 * The test joins all this into one string, so a row also fails on anything extra.
 */
using Marrowvale.Game;
using Marrowvale.Game.Templates;
using Marrowvale.Platform;

namespace Marrowvale.Tests;

public sealed class SoundButtonTests
{
    [Theory]
    [InlineData(true, 1, null, "VibrateNormal btn action")]
    [InlineData(true, 0, "audio/coin", "coin action")]
    [InlineData(false, 1, null, "")]
    public void AClickIsFeltAndHeardOnlyOnAButtonThatWorks(bool interactable, int shockOn, string? ownClip, string expected)
    {
        using var host = new HeadlessHost(null, typeof(SoundButton).Assembly);
        var noticed = new List<string>();
        Device.Bridge = new RecordingBridge(noticed);
        // Stored before the player is built, so that the player starts with this switch setting.
        Preferences.SetInt(AudioController.CACHE_SHOCK_ON, shockOn);
        var player = SoundPlayer.Build();
        // Played without a clip, just to reach the pool through the source's parent.
        var pool = player.CustomPlay(null).Transform.Parent!.Object;
        var root = new SceneObject("Root");
        root.Add(new GlobalController { settings = new Setting { btn = AudioClip.Load("audio/btn") } });
        var button = root.Add(new SoundButton { Interactable = interactable });
        button.downAudio = ownClip is null ? null : AudioClip.Load(ownClip);
        var acted = false;
        button.Clicked += () => acted = true;

        button.OnClick(default!);

        // The words stand in the order in which the test gathers them, not in the order in which
        // things happened.
        noticed.AddRange(pool.AllInChildren<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name));
        Assert.Equal(expected, string.Join(' ', acted ? [.. noticed, "action"] : noticed));
    }

    /// <summary>
    /// Returns itself as activity and as class, so calls made through either end up in the same
    /// list.
    /// </summary>
    private sealed class RecordingBridge(List<string> calls) : INativeBridge, INativeObject
    {
        public SystemLanguage Language => default;

        public INativeObject CurrentActivity() => this;

        public INativeObject FindClass(string name) => this;

        public object? Call(string method, params object[] arguments)
        {
            calls.Add(method);
            return null;
        }

        public void Dispose()
        {
        }
    }
}
