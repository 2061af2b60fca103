namespace Marrowvale.Game;

/// <summary>Texts that rise from a point and fade, kept apart when they start at nearly the same height.</summary>
public sealed class FloatNumberModule : Component
{
    /// <summary>The least distance between two texts, as a share of the screen's height.</summary>
    private const float Spacing = 0.03f;

    public SceneObject root = null!;
    public Camera mainCam = null!;

    /// <summary>Anchored to the lower-left corner of the screen.</summary>
    public Text template = null!;

    public UiRect canvas = null!;
    public Vector2 offset;
    public float floatDis = 50;
    public float floatDuration = 0.8f;
    public float alphaDuration = 0.3f;

    [NotCopied] private readonly Queue<Text> texts = new();
    [NotCopied] private readonly Queue<Text> floatingTexts = new();
    private float lastY;

    public Text Show(Vector3 worldPosition, string text) => ShowViewPort(mainCam.WorldToViewport(worldPosition), text);

    public Text Show(Vector2 screenPosition, string text) => ShowViewPort(screenPosition / Screen.Size, text);

    public Text ShowViewPort(Vector2 point, string text)
    {
        var label = texts.TryDequeue(out var idle) ? idle : template.Copy(root.Transform);
        floatingTexts.Enqueue(label);
        label.Object.Active = true;
        (label.Value, label.Alpha) = (text, 1);
        label.Transform.LocalScale = Vector3.One;

        lastY = (lastY - point.Y) switch
        {
            > -Spacing and <= 0 => lastY + Spacing,
            > 0 and < Spacing => lastY - Spacing,
            _ => point.Y,
        };
        label.Rect.AnchoredPosition = canvas.Size * new Vector2(point.X, lastY) + offset;
        RetureText(label);
        return label;
    }

    /// <summary>Floats a placed text away, and then keeps it for the next.</summary>
    public void RetureText(Text text)
    {
        text.Rect.SlideY(text.Rect.AnchoredPosition.Y + floatDis, floatDuration).Ease(Ease.Linear);
        text.Fade(0, alphaDuration).Ease(Ease.Linear).Delay(floatDuration - alphaDuration).OnComplete(() =>
        {
            floatingTexts.Dequeue();
            texts.Enqueue(text);
            text.Object.Active = false;
        });
    }
}
