namespace Marrowvale.Game;

/// <summary>Fades for sprites, images, texts, groups and materials.</summary>
public static class ColorUtil
{
    public static readonly Color ALPHA0 = Color.White.WithAlpha(0);

    public static void toAlpha(Renderer target, float alpha) => target.Alpha = alpha;

    /// <summary>Reaches the shown renderers of the target's own kind.</summary>
    public static void toAlphaWithChildren<T>(T target, float alpha) where T : Renderer
    {
        foreach (var renderer in target.Object.AllInChildren<T>())
            toAlpha(renderer, alpha);
    }

    /// <summary>The fade ends in the tint that the target has now.</summary>
    public static Tween doFade(Renderer target, float alpha, float time) => doFade(target, target.Color.WithAlpha(alpha), time);

    public static Tween doFade(Renderer target, Color colour, float time) => target.Tint(colour, time);

    public static Tween doFade(Group target, float alpha, float time) => target.Fade(alpha, time);

    public static Tween doFade(Material target, float alpha, float time) => doFade(target, target.Color.WithAlpha(alpha), time);

    /// <summary>A material is in no scene, so its fade belongs to the start-up object.</summary>
    public static Tween doFade(Material target, Color colour, float time)
    {
        Color? from = null;
        return Global.TweenValue(0, 1, time, t => target.Color = Color.Lerp(from ??= target.Color, colour, t));
    }

    /// <summary>Reaches the shown renderers of the target's own kind.</summary>
    public static void doFadeWithChildren<T>(T target, float alpha, float time) where T : Renderer
    {
        foreach (var renderer in target.Object.AllInChildren<T>())
            doFade(renderer, alpha, time);
    }

    /// <summary>Fades a board item's whole picture, hidden parts too. With no sprite to fade it never completes.</summary>
    public static void doFadeWithChildrenSpr(Transform tf, float alpha, float time, float delay = -1, Action? onComplete = null)
    {
        Tween? last = null;
        foreach (var renderer in tf.Object.AllInChildren<SpriteRenderer>(includeHidden: true))
            last = doFade(renderer, alpha, time).Delay(MathF.Max(0, delay));
        last?.OnComplete(onComplete);
    }
}
