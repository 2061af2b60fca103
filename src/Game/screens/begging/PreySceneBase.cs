namespace Marrowvale.Game;

/// <summary>The animated scene of one begging skill. The begging screen tells it what happens.</summary>
public abstract class PreySceneBase : Component
{
    protected const float MultipliedSpeed = 3;

    private const float DesignAspect = 9f / 16;

    public AudioClip? bgMusic;
    public Transform tf = null!;

    /// <summary>Where coins appear.</summary>
    public Vector3 startPos;

    /// <summary>Coins fall to this height.</summary>
    public Vector3 endPos = new(0, -7.18f, 0);

    public Transform guideAnchor = null!;

    /// <summary>The sign that asks for a coin, in the player's language.</summary>
    public SpriteRenderer codeSpr = null!;

    protected static bool IsMultiplied => RuntimeDataManager.Instance.doubleTime > 0;

    public virtual void Show()
    {
        codeSpr.Sprite = Settings.curLan.sprCode;
        if (UIModule.aspect > 0.56f)
            tf.LocalScale = new Vector3(UIModule.aspect / DesignAspect);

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
