namespace Marrowvale.Engine;

public enum Projection
{
    Perspective,
    Orthographic,

    /// <summary>Frames the plane z = 0 as the perspective lens would, but uses depth only for the drawing order.</summary>
    Flattened,
}

/// <summary>Draws the layers that it sees onto the screen or into a texture. It looks along its z axis.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> LiveCameras = [];

    /// <summary>The live camera whose object is tagged "MainCamera".</summary>
    public static Camera Main =>
        LiveCameras.Find(static camera => camera.Object.Tag == "MainCamera")
            ?? throw new InvalidOperationException("There is no main camera");

    public Projection Projection { get; set; }

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Null draws over what earlier cameras drew.</summary>
    public Color? Background { get; set; }

    /// <summary>Bit n is set when the camera sees layer n.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras draw from the lowest order up, those with a target first.</summary>
    public int Order { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>The width of the view over its height; null takes that of the picture.</summary>
    public float? Aspect { get; set; }

    public ReplacementShader? Replacement { get; set; }

    internal static List<Camera> Live => LiveCameras;

    private Vector2 PixelSize => Target?.Size ?? Screen.Size;

    public Vector2 WorldToScreen(Vector3 world) => LensFor(new Box(Vector2.Zero, PixelSize)).Project(world);

    /// <summary>From (0, 0) at the lower left of the picture to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / PixelSize;

    /// <summary>The point of the world's plane at depth <paramref name="z"/> that is seen at a pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float z = 0) =>
        (ScreenToPlane(pixel, Matrix4x4.CreateTranslation(0, 0, z)) ?? Vector2.Zero).WithZ(z);

    /// <summary>The point of an object's own plane that is seen at a pixel; null when the plane is seen edge on.</summary>
    internal Vector2? ScreenToPlane(Vector2 pixel, in Matrix4x4 toWorld)
    {
        if (!LensFor(new Box(Vector2.Zero, PixelSize)).TryMap(toWorld, out var toPixels) || !toPixels.TryInvert(out var toPlane))
            return null;
        var point = toPlane.MapPoint(pixel.X, pixel.Y);
        return new Vector2(point.X, point.Y);
    }

    /// <param name="pixels">Where the picture lies; a negative height gives pixels that count downwards.</param>
    internal Lens LensFor(Box pixels)
    {
        Matrix4x4.Invert(Transform.ToWorld, out var view);
        var halfHeight = MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        if (Projection != Projection.Perspective)
            halfHeight = Projection == Projection.Flattened ? halfHeight * -Transform.Position.Z : OrthographicSize;

        var halfView = new Vector2(halfHeight * (Aspect ?? PixelSize.X / PixelSize.Y), halfHeight);
        return new Lens(view, pixels.Center, pixels.Size / 2 / halfView, Projection == Projection.Perspective);
    }

    protected override void OnShown() => LiveCameras.Add(this);

    protected override void OnHidden() => LiveCameras.Remove(this);
}
