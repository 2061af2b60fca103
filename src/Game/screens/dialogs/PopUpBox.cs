namespace Marrowvale.Game;

/// <summary>A modal message. Requests that come while one is on screen wait their turn.</summary>
public class PopUpBox : Component
{
    private const float OpenTime = 0.3f;

    private static PopUpBox? _instance;

    /// <summary>It becomes the shared dialog if there is none when it is created.</summary>
    public bool isInstance = true;
    public Text proText = null!;
    public Text? okText;
    public Text? cancleText;

    /// <summary>All that is seen of the dialog; the dialog's own object is never hidden.</summary>
    public Group cg = null!;
    public UiRect rect = null!;
    public SceneObject? cancleBtn;
    public UiRect okBtn = null!;

    private readonly Queue<PopUpBoxData> txtList = new();

    // Set for as long as a request is on screen.
    private Sequence? _curSqs;
    private PopUpBoxData _data = new();

    public static PopUpBox instance => _instance!;

    public void init() => _instance = this;

    public void show(PopUpBoxData data)
    {
        txtList.Enqueue(data);
        if (_curSqs is not null)
            return;

        cg.Object.Active = true;
        startShow();
    }

    public virtual void startShow()
    {
        _curSqs?.Kill();
        _data = txtList.Dequeue();
        proText.Value = _data.content;
        okText?.Value = _data.okTxt;
        cancleBtn?.Active = _data.hasCancle;
        if (_data.hasCancle)
            cancleText?.Value = _data.cancleTxt;

        _curSqs = new Sequence(this).Append(cg.FadeIn(OpenTime)).Join(rect.PopIn(0.5f, OpenTime));
    }

    /// <summary>Ends the current request, and shows the next or hides the dialog.</summary>
    public virtual void onShowComplete()
    {
        if (txtList.Count > 0)
        {
            startShow();
            return;
        }

        clear();
        cg.Object.Active = false;
    }

    public void onClickOk()
    {
        var data = _data;
        data.okHandler?.Invoke();
        if (data.hideAfterChooseOk)
            onShowComplete();
    }

    public void onClickClose()
    {
        if (_data.closeEqualsCancle)
            _data.cancelHandler?.Invoke();
        onShowComplete();
    }

    public void onClickCancelBtn()
    {
        _data.cancelHandler?.Invoke();
        onShowComplete();
    }

    public void clear()
    {
        _curSqs?.Kill();
        _curSqs = null;
        txtList.Clear();
    }

    protected override void OnCreated()
    {
        if (!isInstance || _instance is not null)
            return;

        init();
        cg.Object.Active = false;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }
}
