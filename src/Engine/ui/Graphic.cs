namespace Marrowvale.Engine;

/// <summary>A renderer that fills its object's <see cref="UiRect"/>.</summary>
public abstract class Graphic : Renderer
{
    /// <summary>The pointer stops here, even where the picture is clear.</summary>
    public bool TakesPointer { get; set; }

    internal override bool TryGetArea(out Box area)
    {
        area = Rect.Area;
        return true;
    }
}
