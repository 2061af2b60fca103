/*
 * Steps through a range of sprites, while subclasses decide where a picture goes and when a step
 * is due. Begin stores the range, passes and callbacks and shows the first frame. From then on
 * OnFrame asks IsStepDue, moves frameIdx by one and shows the result through ShowFrame, until the
 * passes run out and stop ends the play.
 */
namespace Marrowvale.Game;

/// <summary>Plays a range of sprites, counting in frames: once, a number of times or for ever, either way round.</summary>
public abstract class FramePlayer : Component
{
    public const int Endless = -1;

    public bool playOnStart;
    public Sprite[] _spriteList = [];

    /// <summary>Pictures a second.</summary>
    public int frameRate = 8;

    [NotCopied] protected int frameIdx;

    [NotCopied] private int first;
    [NotCopied] private int last;
    [NotCopied] private int passesLeft;
    [NotCopied] private bool isBackwards;
    [NotCopied] private int _eventIdx;
    private Action? completed;
    private Action? reachedEvent;

    [field: NotCopied] public bool isPlaying { get; private set; }

    public int curFrameIdx
    {
        get => frameIdx;
        set => ShowFrame(value);
    }

    protected Vector2 WholeRange => new(0, _spriteList.Length - 1);

    protected abstract Sprite? Picture { set; }

    /// <summary>
    /// Swaps the sprites only; a play in progress keeps its range and its frame.
    /// </summary>
    public void init(Sprite[] spriteList) => _spriteList = spriteList;

    public void stop(bool callBack)
    {
        // Cleared before the callback, so that a callback which begins a new play is not undone.
        isPlaying = false;
        if (callBack)
            completed?.Invoke();
    }

    /// <summary>The frames for which a picture stays; a time scale of 0 holds it.</summary>
    protected int FramesPerPicture(float timeScale) =>
        timeScale <= 0 ? int.MaxValue : Math.Max(1, (int)(Time.FramesPerSecond / timeScale / frameRate));

    protected void Begin(Vector2 range, int loop, bool backwards, Action? onComplete, int eventIdx, Action? onEvent)
    {
        (first, last, isBackwards) = ((int)range.X, (int)range.Y, backwards);
        (completed, _eventIdx, reachedEvent) = (onComplete, eventIdx, onEvent);
        // OnFrame takes one off at each end of the range, so a loop of 2 stops at the second end,
        // and 0 stops at the first, as 1 does.
        passesLeft = loop == Endless ? int.MaxValue : loop;
        RestartCount();
        ShowFrame(first);
        isPlaying = true;
    }

    protected virtual void ShowFrame(int index)
    {
        // An index past the end leaves the picture alone and sets the count to 0; an empty list
        // clears the picture.
        frameIdx = index;
        if (index < _spriteList.Length)
            Picture = _spriteList[index];
        else if (_spriteList.Length > 0)
            frameIdx = 0;
        else
            Picture = null;
    }

    protected abstract void RestartCount();

    /// <summary>Asked once in every frame of a play.</summary>
    protected abstract bool IsStepDue();

    protected override void OnStarted()
    {
        if (playOnStart)
            Begin(WholeRange, Endless, backwards: false, null, -1, null);
    }

    protected override void OnFrame()
    {
        if (!isPlaying || !IsStepDue())
            return;

        var next = frameIdx + (isBackwards ? -1 : 1);
        if (isBackwards ? next < first : next > last)
        {
            if (--passesLeft <= 0)
            {
                stop(callBack: true);
                return;
            }
            RestartCount();
            next = isBackwards ? last : first;
        }

        ShowFrame(next);
        // Raised after the picture has changed. Begin shows its first frame without coming here,
        // and -1 matches no frame.
        if (frameIdx == _eventIdx)
            reachedEvent?.Invoke();
    }
}
