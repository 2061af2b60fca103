namespace Marrowvale.Game;

/// <summary>Measures the screen, in pixels and in the units of a canvas that is designed for 1080 by 1920.</summary>
public sealed class UIModule : Component
{
    public const float uiStandardWidth = 1080;
    public const float uiStandardHeight = 1920;

    /// <summary>The margin kept free at the top of a long screen.</summary>
    public const float longTop = 100;

    /// <summary>The height kept free for a banner at the bottom.</summary>
    public const float bannerHeight = 150;

    private const float LongBelow = 0.56f;
    private const float WideFrom = 0.6f;
    private const float ShrinksAbove = 0.57f;

    /// <summary>Whether the canvas keeps the standard width, or else the standard height.</summary>
    public static bool matchWidth = true;

    public static UIModule instance { get; private set; } = null!;
    public static float width { get; private set; }
    public static float height { get; private set; }
    public static float aspect { get; private set; }
    public static float curUIWidth { get; private set; } = uiStandardWidth;
    public static float curUIHeight { get; private set; } = uiStandardHeight;

    public static void Init()
    {
        (width, height) = (Screen.Width, Screen.Height);
        aspect = width / height;
        curUIWidth = matchWidth ? uiStandardWidth : uiStandardHeight * aspect;
        curUIHeight = matchWidth ? uiStandardWidth / aspect : uiStandardHeight;
    }

    /// <summary>1 for a long screen, -1 for a wide one and 0 for one near the standard.</summary>
    public static int IsLong() => aspect < LongBelow ? 1 : aspect >= WideFrom ? -1 : 0;

    /// <summary>On a wide screen, content is laid out at the standard proportions and scaled down to the real height.</summary>
    public static void ScaleByHeight(out float scale, out float targetHeight)
    {
        var isWide = curUIWidth / curUIHeight > ShrinksAbove;
        targetHeight = isWide ? curUIWidth / (uiStandardWidth / uiStandardHeight) : curUIHeight;
        scale = curUIHeight / targetHeight;
    }

    protected override void OnCreated()
    {
        instance = this;
        Init();
    }
}
