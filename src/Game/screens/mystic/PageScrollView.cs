namespace Marrowvale.Game;

/// <summary>Makes the horizontal scroll view on its object move by whole pages, and shows a dot for each.</summary>
public sealed class PageScrollView : Component, IPressHandler, IDragHandler, IWheelHandler
{
    /// <summary>A drag of more than this share of a page turns it, however slowly.</summary>
    private const float TurnDistance = 0.2f;

    public int pageCount;
    public float pageWidth;

    /// <summary>The first is the pattern of the others.</summary>
    public List<Image> dotList = [];

    public UiRect dotContainer = null!;
    public ScrollView scrollView = null!;

    /// <summary>A flick of more than this many pages a second turns the page, however short.</summary>
    public float turnPageSpeedRate = 1.5f;

    public Color dotColorChosen = Color.White;
    public Color dotColorUnchosen = Color.White;
    public Sprite dotSprChosen = null!;
    public Sprite dotSprUnchosen = null!;
    public int curPageIdx;
    public Action<int>? onPageChangeHandler;

    // The flick: how far the pointer has gone without a pause or a turn, and since when.
    private float _moveDis;
    private double _lastTime;

    private bool _isDown;
    private bool _isMoving;
    private float _totalDeltaX;
    private Tween? scrollTween;

    private UiRect Pages => scrollView.Content;

    /// <summary>Applies the page count and width, and jumps to the current page.</summary>
    public void SetContent()
    {
        scrollTween?.Kill();
        Pages.SizeDelta = Pages.SizeDelta with { X = pageWidth * pageCount };
        Pages.AnchoredPosition = Pages.AnchoredPosition with { X = -pageWidth * curPageIdx };
        while (dotList.Count < pageCount)
            dotList.Add(dotList[0].Copy(dotContainer));

        DrawDots();
    }

    public void OnPointerDown(PointerEvent e) => OnDown();

    public void OnPointerUp(PointerEvent e) => OnCancle();

    // A drag that starts on a cell's button brings no press and no release of its own.
    public void OnDragBegin(PointerEvent e) => OnDown();

    public void OnDragEnd(PointerEvent e) => OnCancle();

    public void OnDrag(PointerEvent e)
    {
        var distance = e.Delta.X / UIModule.width * pageWidth;
        _isMoving = true;
        _totalDeltaX += e.Delta.X;
        if (distance * _moveDis < 0)
            RestartFlick();
        else
            _moveDis += distance;
    }

    public void OnWheel(float notches) => Settle(-Math.Sign(notches));

    protected override void OnFrame()
    {
        if (_isDown && !_isMoving)
            RestartFlick();

        _isMoving = false;
    }

    private void OnDown()
    {
        if (_isDown)
            return;

        _totalDeltaX = 0;
        _isDown = true;
        RestartFlick();
        scrollTween?.Kill();
    }

    private void OnCancle()
    {
        if (!_isDown)
            return;

        _isDown = false;
        scrollView.Velocity = 0;
        var isFlick = Math.Abs(_moveDis / (Time.Now - _lastTime) / pageWidth) > turnPageSpeedRate;
        var isFar = MathF.Abs(scrollView.Offset - pageWidth * curPageIdx) > TurnDistance * pageWidth;
        Settle(isFlick || isFar ? -Math.Sign(_totalDeltaX) : 0);
    }

    private void RestartFlick() => (_moveDis, _lastTime) = (0, Time.Now);

    private void Settle(int turn)
    {
        var page = Math.Clamp(curPageIdx + turn, 0, pageCount - 1);
        if (page != curPageIdx)
        {
            curPageIdx = page;
            onPageChangeHandler?.Invoke(page);
            DrawDots();
        }

        scrollTween?.Kill();
        scrollTween = Pages.SlideX(-pageWidth * curPageIdx, 0.2f);
    }

    private void DrawDots()
    {
        foreach (var (i, dot) in dotList.Index())
        {
            dot.Object.Active = i < pageCount;
            (dot.Color, dot.Sprite) = i == curPageIdx ? (dotColorChosen, dotSprChosen) : (dotColorUnchosen, dotSprUnchosen);
        }
    }
}
