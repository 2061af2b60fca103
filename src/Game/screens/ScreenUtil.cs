using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>What nearly every screen needs: the wallet, the advert offer event and the usual motions.</summary>
public static class ScreenUtil
{
    /// <summary>The advert position type of an offer that unlocks or opens something.</summary>
    public const string UnlockOffer = QV_AD_POSTION_TYPE_UNLOCK;

    /// <summary>The advert position type of an offer that multiplies gold.</summary>
    public const string MultiplyOffer = QV_AD_POSTION_TYPE_MULTI;

    /// <summary>The saved gold as the counters show it.</summary>
    public static string WalletText => new BigUnInt(UserData.gold).ToString();

    public static void LogAdOffer(string positionType, string? positionName) =>
        OnAdEventWithScene(EVENT_AD_BUTTON_SHOW, QV_AD_TYPE_REWARD, positionType, positionName);

    /// <summary>Shows a sprite at its own size.</summary>
    public static void ShowSprite(this Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.SizeToSprite();
    }

    public static Tween FadeIn(this Group group, float duration)
    {
        group.KillTweens();
        group.Alpha = 0;
        return group.Fade(1, duration);
    }

    public static Tween FadeIn(this Renderer renderer, float duration)
    {
        renderer.KillTweens();
        renderer.Alpha = 0;
        return renderer.Fade(1, duration);
    }

    /// <summary>Springs from a scale to another, by default its full size.</summary>
    public static Tween PopIn(this Transform transform, float from, float duration, float to = 1)
    {
        transform.KillTweens();
        transform.LocalScale = new Vector3(from);
        return transform.ScaleTo(to, duration).Ease(Ease.OutBack);
    }

    /// <summary>Swells and shrinks between two scales until the tween is killed.</summary>
    public static Tween Pulse(this Transform transform, float from, float to, float duration)
    {
        transform.KillTweens();
        transform.LocalScale = new Vector3(from);
        return transform.ScaleTo(to, duration).Loops(Tween.Forever, yoyo: true);
    }
}
