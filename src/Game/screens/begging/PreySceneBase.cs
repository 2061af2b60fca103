namespace Marrowvale.Game;

/// <summary>The animated scene of one begging skill. The begging screen tells it what happens.</summary>
public abstract class PreySceneBase : Component
{
    protected const float MultipliedSpeed = 3;

    private const float DesignAspect = 9f / 16;

    /// <summary>Screens wider than this enlarge the scene.</summary>
    private const float WideAspect = 0.56f;

    public AudioClip? bgMusic;
    public Transform tf = null!;

    /// <summary>Where coins appear.</summary>
    public Vector3 startPos;

    /// <summary>Coins fall to this height.</summary>
    public Vector3 endPos = new(0, -7.18f, 0);

    public Transform guideAnchor = null!;

    /// <summary>The sign that asks for a coin, in the player's language.</summary>
    public SpriteRenderer codeSpr = null!;

    /// <summary>
    /// The height at which coins come to rest: that of <see cref="endPos"/>, moved with the ground when a wide screen enlarges
    /// the scene about its origin. Coins may drop before the scene is first shown, so this does not wait for its scale.
    /// </summary>
    public float RestingY => tf.Position.Y + (endPos.Y - tf.Position.Y) * (IsWide ? Enlargement : 1);

    protected static bool IsMultiplied => RuntimeDataManager.Instance.doubleTime > 0;

    private static bool IsWide => UIModule.aspect > WideAspect;

    private static float Enlargement => UIModule.aspect / DesignAspect;

    public virtual void Show()
    {
        codeSpr.Sprite = Settings.curLan.sprCode;
        if (IsWide)
            tf.LocalScale = new Vector3(Enlargement);

        if (bgMusic is not null)
            AudioController.Instance.PlayBg(bgMusic, 0.1f, true);
    }

    public virtual void Close() { }

    /// <summary>A coin has dropped.</summary>
    public virtual void OnGold() { }

    /// <summary>The player has tapped the scene.</summary>
    public virtual void OnCollect() { }

    public virtual void OnDouble() { }

    public virtual void OnDoubleEnd() { }

    protected void MatchMultiplier()
    {
        if (IsMultiplied)
            OnDouble();
        else
            OnDoubleEnd();
    }
}
