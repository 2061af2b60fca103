namespace Marrowvale.Game;

/// <summary>One day on the daily reward panel.</summary>
public sealed class DailyRewardUnit : Component
{
    /// <summary>The width of the outline that today's title has.</summary>
    public float outline;
    public Text dayText = null!;
    public Text numText = null!;
    public Image bgImg = null!;

    /// <summary>The mark of a day that was taken.</summary>
    public SceneObject maskobj = null!;
}
