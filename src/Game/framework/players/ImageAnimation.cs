namespace Marrowvale.Game;

/// <summary>Plays frames on the UI image of its own object, at a rate that follows the time scale.</summary>
public sealed class ImageAnimation : FramePlayer
{
    [NotCopied] private long _startFrameCount;

    public Image spr => field ??= Object.Get<Image>();

    protected override Sprite? Picture
    {
        set => spr.Sprite = value;
    }

    public void play(int loop = Endless, bool backwards = false, Action? onComplete = null, int eventIdx = -1,
        Action<int>? onEvent = null) => play(WholeRange, loop, backwards, onComplete, eventIdx, onEvent);

    /// <param name="range">The first frame and the last.</param>
    /// <param name="eventIdx">Each step onto this frame raises <paramref name="onEvent"/>.</param>
    public void play(Vector2 range, int loop = Endless, bool backwards = false, Action? onComplete = null, int eventIdx = -1,
        Action<int>? onEvent = null) => Begin(range, loop, backwards, onComplete, eventIdx, () => onEvent?.Invoke(eventIdx));

    protected override void RestartCount() => _startFrameCount = Time.Frame;

    protected override bool IsStepDue() => Time.Scale > 0 && (Time.Frame - _startFrameCount) % FramesPerPicture(Time.Scale) == 0;
}
