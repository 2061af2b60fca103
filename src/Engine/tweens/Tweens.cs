/*
 * Builds tweens for common properties; each starts on the clock at once, so settings such as Ease
 * or Delay are chained onto the call. Single numbers go through TweenValue and triples through
 * Vector, both ending in a ValueTween that works on a Vector4; Shake has a class of its own. The
 * start is read when the delay is over, not when the method is called. The component passed as
 * owner decides when the tween ends early and which KillTweens call reaches it.
 */
namespace Marrowvale.Engine;

/// <summary>The tweens, as calls on the thing that moves: <c>panel.SlideY(0, 0.3f).Ease(Ease.OutBack)</c>.</summary>
public static class Tweens
{
    /// <summary>Tweens any number for as long as the owner exists.</summary>
    public static Tween TweenValue(this Component owner, Func<float> read, Action<float> write, float to, float duration) =>
        new ValueTween(owner, () => new Vector4(read(), 0, 0, 0), v => write(v.X), _ => new Vector4(to, 0, 0, 0), duration);

    /// <summary>
    /// The start is given rather than read, so nothing needs to hold the current value. From 0 to
    /// 10 with the default OutQuad, write gets 7.5 at half time.
    /// </summary>
    public static Tween TweenValue(this Component owner, float from, float to, float duration, Action<float> write) =>
        owner.TweenValue(() => from, write, to, duration);

    /// <summary>Kills every tween that was started on this very component.</summary>
    public static void KillTweens(this Component target) => Tween.KillAll(target);

    /// <summary>
    /// Writes all three coordinates at each step, so it overrides a MoveX or MoveY that ran before
    /// it in the same frame.
    /// </summary>
    public static Tween Move(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.Position, v => t.Position = v, _ => to, duration);

    /// <summary>
    /// The position is read afresh at each step and only X replaced, so MoveX and MoveY can run
    /// together on one transform.
    /// </summary>
    public static Tween MoveX(this Transform t, float to, float duration) =>
        t.TweenValue(() => t.Position.X, x => t.Position = t.Position with { X = x }, to, duration);

    public static Tween MoveY(this Transform t, float to, float duration) =>
        t.TweenValue(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, to, duration);

    /// <summary>
    /// The target is measured in LocalPosition, as is the speed when SpeedBased is set.
    /// </summary>
    public static Tween MoveLocalX(this Transform t, float to, float duration) =>
        t.TweenValue(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, to, duration);

    public static Tween MoveLocalY(this Transform t, float to, float duration) =>
        t.TweenValue(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, duration);

    /// <summary>Moves the anchored position.</summary>
    public static Tween Slide(this UiRect r, Vector2 to, float duration) =>
        Vector(r, () => r.AnchoredPosition.WithZ(), v => r.AnchoredPosition = v.XY(), _ => to.WithZ(), duration);

    /// <summary>
    /// Y is taken from the rectangle at each step, which leaves it free for a SlideY with another
    /// ease or duration.
    /// </summary>
    public static Tween SlideX(this UiRect r, float to, float duration) =>
        r.TweenValue(() => r.AnchoredPosition.X, x => r.AnchoredPosition = r.AnchoredPosition with { X = x }, to, duration);

    public static Tween SlideY(this UiRect r, float to, float duration) =>
        r.TweenValue(() => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, to, duration);

    public static Tween Resize(this UiRect r, Vector2 to, float duration) =>
        Vector(r, () => r.SizeDelta.WithZ(), v => r.SizeDelta = v.XY(), _ => to.WithZ(), duration);

    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.LocalScale, v => t.LocalScale = v, _ => to, duration);

    /// <summary>
    /// One number for all three axes: 2 ends at (2, 2, 2).
    /// </summary>
    public static Tween ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector3(to), duration);

    public static Tween ScaleX(this Transform t, float to, float duration) =>
        t.TweenValue(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, to, duration);

    /// <summary>Turns the local angles the short way.</summary>
    public static Tween TurnTo(this Transform t, Vector3 angles, float duration) =>
        Vector(t, () => t.LocalAngles, v => t.LocalAngles = v, from => from + Angles.Between(from, angles), duration);

    /// <summary>Adds to the local angles, full turns included.</summary>
    public static Tween TurnBy(this Transform t, Vector3 angles, float duration) =>
        Vector(t, () => t.LocalAngles, v => t.LocalAngles = v, from => from + angles, duration);

    /// <summary>Vibrato is throws a second; randomness is how many degrees a throw may stray from straight back.</summary>
    public static Tween Shake(this Transform t, float duration, float strength, int vibrato, float randomness) =>
        new ShakeTween(t, duration, strength, vibrato, randomness);

    public static Tween Fade(this Renderer r, float alpha, float duration) =>
        r.TweenValue(() => r.Alpha, a => r.Alpha = a, alpha, duration);

    /// <summary>
    /// The group is the owner, so KillTweens on its transform does not stop the fade.
    /// </summary>
    public static Tween Fade(this Group g, float alpha, float duration) =>
        g.TweenValue(() => g.Alpha, a => g.Alpha = a, alpha, duration);

    /// <summary>
    /// Moves alpha along with the colour. With SpeedBased the distance spans all four channels: (0,
    /// 0, 0, 1) to (1, 1, 1, 1) is about 1.73, so a speed of 1 takes 1.73 seconds.
    /// </summary>
    public static Tween Tint(this Renderer r, Color to, float duration) =>
        new ValueTween(r, () => Pack(r.Color), v => r.Color = new Color(v.X, v.Y, v.Z, v.W), _ => Pack(to), duration);

    /// <summary>
    /// The order must match the one in which Tint rebuilds the colour.
    /// </summary>
    private static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// The fourth number stays 0 at both ends, so a speed counts plain 3D distance: (0, 0, 0) to
    /// (3, 4, 0) at 10 takes 0.5 seconds. The end is worked out once, from the start just read,
    /// which lets TurnBy take 30 degrees plus 360 to 390 instead of standing still.
    /// </summary>
    private static ValueTween Vector(
        Component owner, Func<Vector3> read, Action<Vector3> write, Func<Vector3, Vector3> end, float duration) =>
        new(owner, () => new Vector4(read(), 0), v => write(v.AsVector3()),
            from => new Vector4(end(from.AsVector3()), 0), duration);
}
