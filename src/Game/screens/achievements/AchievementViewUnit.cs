namespace Marrowvale.Game;

/// <summary>One row of the achievement list.</summary>
public sealed class AchievementViewUnit : Component
{
    public UiRect rectTf = null!;
    public ProgressBar slider = null!;
    public SceneObject btn = null!;
    public Text goldText = null!;
    public Text titleText = null!;
    public Text contentText = null!;
    public Text numText = null!;
    public Text completeText = null!;
    public Text gotoText = null!;
    public Image gotoBgImg = null!;
    public Image sliderContent = null!;

    /// <summary>The saved progress; none until the first report of this kind.</summary>
    public AchievementData? d;

    public CsvAchievementUnit csv = null!;
    public Action<AchievementViewUnit>? clickGetHandler;

    /// <summary>Progress from 0 to 1, by which the rows are ordered.</summary>
    public float rate;

    public bool IsClaimed => d is { hasRewarded: true };

    public void ClickGet() => clickGetHandler?.Invoke(this);

    public void ShowCount(int count)
    {
        numText.Value = $"{count}/{csv.Condition}";
        slider.Max = csv.Condition;
        slider.Value = count;
        rate = (float)count / csv.Condition;
    }
}
