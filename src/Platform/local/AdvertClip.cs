namespace Marrowvale.Platform;

public enum ClipEnd { Watched, Skipped, Broken }

/// <summary>The short clip that stands in for an advert. It covers the screen and runs on unscaled time.</summary>
public sealed class AdvertClip : Component
{
    /// <summary>Where the game registers the clip's look.</summary>
    public const string TemplatePath = "Advert/Clip";

    public const float Seconds = 3;

    /// <summary>The second half of a double click on an offer must not land on the skip button.</summary>
    private const float SkippableFrom = 0.5f;

    public Text countdown = null!;
    public ProgressBar progress = null!;
    public Button skipButton = null!;

    /// <summary>Warns that skipping forfeits the reward.</summary>
    public SceneObject rewardNote = null!;

    private ClipEnd end;

    /// <param name="end">Anything but <see cref="ClipEnd.Watched"/> cuts the clip short.</param>
    internal static void Play(ClipEnd end, bool isRewarded, Action shown, Action<ClipEnd> ended)
    {
        var clip = Template.Load(TemplatePath).Instantiate<AdvertClip>();
        clip.end = end;
        clip.Object.SurvivesSceneLoad = true;
        clip.rewardNote.Active = isRewarded;
        clip.skipButton.Clicked += () => clip.end = ClipEnd.Skipped;
        clip.StartRoutine(clip.Run(shown, ended));
    }

    protected override void OnShown() => Input.IsCaptured = true;

    protected override void OnHidden() => Input.IsCaptured = false;

    private IEnumerator<Wait> Run(Action shown, Action<ClipEnd> ended)
    {
        const int Frames = (int)(Seconds * Time.FramesPerSecond);
        ShowTime(0);
        yield return Wait.NextFrame;

        shown();
        for (var frame = 0; frame < Frames; frame++)
        {
            ShowTime(frame * Time.UnscaledDelta);
            yield return Wait.NextFrame;
            if (end != ClipEnd.Watched)
                break;
        }

        Object.Destroy();
        ended(end);
    }

    private void ShowTime(float played)
    {
        countdown.Value = $"{MathF.Ceiling(Seconds - played)}";
        (progress.Max, progress.Value) = (Seconds, played);
        skipButton.Interactable = played >= SkippableFrom;
    }
}
