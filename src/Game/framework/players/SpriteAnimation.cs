namespace Marrowvale.Game;

/// <summary>Plays frames on the sprite renderer of its own object.</summary>
public sealed class SpriteAnimation : FramePlayer
{
    public Action<int>? onChangeFrame;

    [NotCopied] private int _startFrameCount;

    /// <summary>The rate follows the time scale.</summary>
    public bool isScale { private get; set; }

    public SpriteRenderer spr => field ??= Object.Find<SpriteRenderer>()!;

    protected override Sprite? Picture
    {
        set => spr.Sprite = value;
    }

    public void play(int loop = Endless, bool backwards = false, Action<SceneObject>? onComplete = null, int eventIdx = -1,
        Action? onEvent = null) => play(WholeRange, loop, backwards, onComplete, eventIdx, onEvent);

    /// <param name="range">The first frame and the last.</param>
    /// <param name="eventIdx">Each step onto this frame raises <paramref name="onEvent"/>.</param>
    public void play(Vector2 range, int loop = Endless, bool backwards = false, Action<SceneObject>? onComplete = null,
        int eventIdx = -1, Action? onEvent = null) =>
        Begin(range, loop, backwards, () => onComplete?.Invoke(Object), eventIdx, onEvent);

    protected override void ShowFrame(int index)
    {
        if (!spr.Exists())
        {
            stop(callBack: false);
            return;
        }

        base.ShowFrame(index);
        onChangeFrame?.Invoke(frameIdx);
    }

    protected override void RestartCount() => _startFrameCount = 0;

    protected override bool IsStepDue() => ++_startFrameCount % FramesPerPicture(isScale ? Time.Scale : 1) == 0;
}
