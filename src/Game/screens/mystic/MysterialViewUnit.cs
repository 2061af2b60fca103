namespace Marrowvale.Game;

/// <summary>The cell of one mystic group. A collection cell has no bar, stamp or unlock button.</summary>
public sealed class MysterialViewUnit : Component
{
    /// <summary>Covers a locked group or an item that is not yet won.</summary>
    public SceneObject maskObj = null!;

    public Image icon = null!;
    public ProgressBar slider = null!;
    public Text btnText = null!;
    public Text sliderText = null!;
    public Text titleText = null!;
    public UiRect rectTf = null!;
    public UiRect content = null!;
    public Group cg = null!;
    public Button totalBtn = null!;
    public Button unlockBtn = null!;
    public SceneObject completedObj = null!;
    public Text completeText = null!;

    /// <summary>The fill of the bar.</summary>
    public Image sliderContent = null!;

    public Action<int>? clickHandler;
    public Action<int>? unlockHandler;

    /// <summary>The group's position in the table.</summary>
    public int levelIdx;

    public void OnClick() => clickHandler?.Invoke(levelIdx);

    public void OnClickUnlock() => unlockHandler?.Invoke(levelIdx);
}
