/*
 * Fades and slides a panel of text in, holds it, then fades it out and hides it. Show starts a run
 * only when none is under way; otherwise the text waits on a stack that onShowComplete checks once
 * the run ends or a click closes it. A non-null _curSqs marks the panel as busy.
 */
namespace Marrowvale.Game;

/// <summary>The toast. Of the texts that come while one is on screen, only the newest is shown after it.</summary>
public sealed class ProBoxModule : Component
{
    private const float FadeTime = 0.3f;
    private const float WaitingTextTime = 1;

    private static ProBoxModule? _instance;

    public Text proText = null!;
    public Group cg = null!;
    public UiRect rect = null!;
    public Vector2 startPos = new(0, -120);
    public Vector2 endPos;

    private readonly Stack<string> txtList = new();

    // Set for as long as a text is on screen.
    private Sequence? _curSqs;

    public static ProBoxModule instance => _instance!;

    public void Init()
    {
        _instance = this;
        Object.Active = false;
    }

    public void Show(string txt, float showTime)
    {
        txtList.Push(txt);
        // A text that has to wait loses its own showTime and is held for WaitingTextTime instead.
        if (_curSqs is not null)
            return;

        Object.Active = true;
        startShow(showTime);
    }

    public void clickClose()
    {
        _curSqs?.Kill();
        onShowComplete();
    }

    public void clear()
    {
        _curSqs?.Kill();
        _curSqs = null;
        txtList.Clear();
    }

    protected override void OnCreated() => _instance ??= this;

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    private void startShow(float showTime)
    {
        proText.Value = txtList.Pop();
        // If B and then C arrive while A is on screen, C is popped and B is dropped here.
        txtList.Clear();
        rect.AnchoredPosition = startPos;
        _curSqs = new Sequence(this)
            .Append(cg.FadeIn(FadeTime))
            .Join(rect.Slide(endPos, FadeTime))
            .AppendInterval(showTime)
            .Append(cg.Fade(0, FadeTime));
        _curSqs.OnComplete(onShowComplete);
    }

    private void onShowComplete()
    {
        if (txtList.Count > 0)
        {
            startShow(WaitingTextTime);
            return;
        }

        _curSqs = null;
        Object.Active = false;
    }
}
