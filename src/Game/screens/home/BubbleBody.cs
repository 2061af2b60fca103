namespace Marrowvale.Game;

/// <summary>Keeps the body of the speech bubble as tall as its text and on the screen, wherever the tail points.</summary>
public sealed class BubbleBody : Component
{
    private const float Margin = 16;

    public UiRect text = null!;

    /// <summary>How much taller than the text the body is.</summary>
    public float padding;

    protected override void OnLateFrame()
    {
        Rect.Size = Rect.Size with { Y = text.Size.Y + padding };
        var tailX = Transform.Parent!.Rect.AnchoredPosition.X;
        var reach = Rect.Size.X / 2 + Margin;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { X = Math.Clamp(tailX, reach, UIModule.curUIWidth - reach) - tailX };
    }
}
