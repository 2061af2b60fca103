using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>What nearly every screen needs: the others, the wallet, the advert offer event and the usual motions.</summary>
public static class ScreenUtil
{
    public static MainUI Screens => Controller.instance.mainUI;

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

    /// <summary>A box that is ready to open rattles and rests by turns, until the tween is killed.</summary>
    public static Tween Rattle(this Transform box)
    {
        const float Angle = 14;
        box.LocalAngles = Vector3.Zero;
        return new Sequence(box)
            .Append(Tilt(-Angle, 0.05f))
            .Append(Tilt(Angle, 0.1f).Loops(4, yoyo: true))
            .Append(Tilt(0, 0.05f))
            .AppendInterval(1)
            .Loops(Tween.Forever);

        Tween Tilt(float degrees, float duration) => box.TurnTo(new Vector3(0, 0, degrees), duration).Ease(Ease.Linear);
    }
}
