/*
 * Plays one banner at a time for the achievement reports that AchievementModule raises while the
 * component is shown. Show only stacks a report when a banner is already playing; otherwise it
 * starts the animation, whose end either starts the next banner or hides the object. A non-null
 * _curSqs marks a banner as playing, so it must stay set until nothing waits.
 */
namespace Marrowvale.Game;

/// <summary>The banner that reports the progress of an achievement, wherever the player is.</summary>
public sealed class MissionUpdateNotice : Component
{
    private static readonly Color Reached = new(0, 1, 0.5f);

    public UiRect rect = null!;
    public Image checkImg = null!;
    public Text contentText = null!;
    public Text numText = null!;
    public ProgressBar slider = null!;
    public Image sliderImg = null!;
    public Group cg = null!;
    public Vector2 targetPos = new(0, 80);
    public Vector2 startPos = new(0, -60);

    private readonly Stack<AchieveState> txtList = new();
    private Sequence? _curSqs;

    /// <summary>Of the notices that arrive while one plays, only the newest is shown.</summary>
    public void Show(AchieveState missionState)
    {
        txtList.Push(missionState);
        if (_curSqs is not null)
            return;

        rect.Object.Active = true;
        startShow();
    }

    protected override void OnShown() => AchievementModule.Instance.onCompleteAchievementHandler += Show;

    protected override void OnHidden() => AchievementModule.Instance.onCompleteAchievementHandler -= Show;

    private void startShow()
    {
        // Taking the top and clearing the rest drops the older reports: if B and C arrive during
        // A, C plays next and B is never shown.
        var state = txtList.Pop();
        txtList.Clear();
        cg.Alpha = 0;
        sliderImg.Color = Color.White;
        slider.Max = state.maxVal;
        slider.Value = state.preVal;
        contentText.Value = state.title;
        numText.Value = $"{state.preVal}/{state.maxVal}";
        rect.AnchoredPosition = startPos;
        checkImg.Fill = 0;

        _curSqs = new Sequence(this)
            .Append(cg.Fade(1, 0.2f))
            .Insert(0, rect.Slide(targetPos, 0.3f))
            .Append(slider.TweenValue(state.preVal, state.curVal, 0.3f, value => slider.Value = value))
            .AppendCall(() => ShowNewCount(state))
            .Append(numText.Transform.ScaleTo(1.5f, 0.2f).Loops(2, yoyo: true));
        if (state.curVal >= state.maxVal)
        {
            // The check image sits 5 beyond half the title's width, which is capped at the text's
            // own box: a title of 200 in a box of 300 puts it at 105.
            var titleWidth = MathF.Min(contentText.PreferredWidth, contentText.Rect.Size.X);
            checkImg.Rect.AnchoredPosition = new Vector2(5 + titleWidth / 2, 0);
            _curSqs.Append(checkImg.TweenValue(0, 1, 0.3f, fill => checkImg.Fill = fill).Ease(Ease.Linear));
        }

        _curSqs.Append(cg.Fade(0, 0.3f).Delay(0.5f)).OnComplete(onShowComplete);
    }

    private void ShowNewCount(AchieveState state)
    {
        // Runs after the bar has moved to curVal, so number and colour change only then; startShow
        // turns the bar white again for the next banner.
        numText.Value = $"{state.curVal}/{state.maxVal}";
        if (state.curVal >= state.maxVal)
            sliderImg.Color = Reached;
    }

    private void onShowComplete()
    {
        if (txtList.Count > 0)
        {
            startShow();
            return;
        }

        _curSqs = null;
        rect.Object.Active = false;
    }
}
