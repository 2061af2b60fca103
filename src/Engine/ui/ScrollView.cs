namespace Marrowvale.Engine;

/// <summary>Moves a larger <see cref="Content"/> about behind its own rectangle, by drag and by wheel, along one axis.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 140;

    /// <summary>The share of a fling's speed that is left after one frame.</summary>
    private const float Glide = 0.95f;

    [NotCopied] private bool isDragged;
    [NotCopied] private float offsetAtLastFrame;

    /// <summary>A child anchored to the upper-left corner, with its pivot there.</summary>
    public UiRect Content { get; set; } = null!;

    public bool IsHorizontal { get; set; }

    /// <summary>The content glides on after a fling.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>Of <see cref="Offset"/>, in units a second.</summary>
    [field: NotCopied] public float Velocity { get; set; }

    /// <summary>How far the content can move.</summary>
    public float Range => MathF.Max(0, Along(Content.Size - Rect.Size, 1));

    /// <summary>How far the content has moved from its top or its left end.</summary>
    public float Offset
    {
        get => Along(Content.AnchoredPosition, -1);
        set
        {
            var offset = Math.Clamp(value, 0, Range);
            Content.AnchoredPosition =
                IsHorizontal ? Content.AnchoredPosition with { X = -offset } : Content.AnchoredPosition with { Y = offset };
        }
    }

    /// <summary>From 0 at the top or left end to 1.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    public virtual void OnDragBegin(PointerEvent e) => (isDragged, offsetAtLastFrame) = (true, Offset);

    public virtual void OnDrag(PointerEvent e) =>
        Offset += Along(Rect.ScreenToLocal(e.Position) - Rect.ScreenToLocal(e.Position - e.Delta), -1);

    public virtual void OnDragEnd(PointerEvent e) => isDragged = false;

    public virtual void OnWheel(float notches)
    {
        Velocity = 0;
        Offset -= notches * WheelStep;
    }

    protected internal override void OnLateFrame()
    {
        if (isDragged)
        {
            Velocity = float.Lerp(Velocity, (Offset - offsetAtLastFrame) / Time.UnscaledDelta, 0.5f);
            offsetAtLastFrame = Offset;
        }
        else if (HasInertia && MathF.Abs(Velocity) > 1)
        {
            Offset += Velocity * Time.UnscaledDelta;
            Velocity *= Glide;
        }
    }

    protected override void OnHidden() => (isDragged, Velocity) = (false, 0);

    private float Along(Vector2 v, float horizontalSign) => IsHorizontal ? v.X * horizontalSign : v.Y;
}
