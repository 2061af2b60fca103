namespace Marrowvale.Game;

/// <summary>An on-screen stick. The pointer is its one finger.</summary>
public sealed class Joystick : Component
{
    public const float Released = -1;

    private const float ReturnSpeed = 200;

    /// <summary>The knob, a child of the base.</summary>
    public UiRect center = null!;

    /// <summary>How far the knob can leave the middle of the base.</summary>
    public float rad = 100;

    /// <summary>The area that takes the press.</summary>
    public SceneObject content = null!;

    /// <summary>The base, placed from the lower-left corner of the canvas.</summary>
    public UiRect root = null!;

    /// <summary>The direction that reads as 0.</summary>
    public Vector2 originalDir = Vector2.UnitY;

    public UiRect canvas = null!;

    /// <summary>Gets the counter-clockwise angle, from 0 up to 360, each frame of a press; then <see cref="Released"/>.</summary>
    public Action<float>? eventHandler;

    private bool _isDown;
    private Vector2 canvasSize;
    private Vector2 rootPos;
    private Tween? tweenback;

    public void onDown(SceneObject go, PointerEvent eventData)
    {
        _isDown = true;

        // A knob that is still on its way back would be pulled from under the finger.
        tweenback?.Kill();
    }

    /// <summary>The press handler for a stick that comes to the finger.</summary>
    public void onDownMask(SceneObject go, PointerEvent eventData)
    {
        root.AnchoredPosition = rootPos = OnCanvas(eventData.Position);
        onDown(go, eventData);
    }

    public void tweenCenterBack()
    {
        tweenback?.Kill();
        tweenback = center.Slide(Vector2.Zero, ReturnSpeed).SpeedBased().Ease(Ease.OutBack);
    }

    protected override void OnStarted()
    {
        EventTriggerListener.Get(content).onDown = onDown;
        (canvasSize, rootPos) = (canvas.Size, root.AnchoredPosition);
        root.Anchored(Align.BottomLeft);
        center.Anchored(Align.Center);
    }

    protected override void OnFrame()
    {
        if (!_isDown)
            return;

        if (!Input.IsHeld())
        {
            _isDown = false;
            eventHandler?.Invoke(Released);
            tweenCenterBack();
            return;
        }

        var pull = OnCanvas(Input.PointerPosition) - rootPos;
        center.AnchoredPosition = pull.Length() > rad ? Vector2.Normalize(pull) * rad : pull;
        eventHandler?.Invoke(Angles.Wrap(Vectors.SignedAngle(originalDir, center.AnchoredPosition)));
    }

    private Vector2 OnCanvas(Vector2 pixel) => canvasSize * pixel / Screen.Size;
}
