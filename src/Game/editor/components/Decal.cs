namespace Marrowvale.Game.Halvorn;

/// <summary>Draws a second camera, which stands at the origin, into a square texture before the camera beside it draws.</summary>
public sealed class Decal : PreRenderEffect
{
    public int decalTexSize = 256;
    public string layerName = "Decal";
    public RawImage? rawImage;
    public Color decalBGColor = Color.Black;

    [field: NotCopied] public Camera? decalCamera { get; private set; }
    [field: NotCopied] public RenderTexture? decalTexture { get; private set; }

    /// <summary>Once the decal camera is there, it sees only that layer; a name that is no layer means layer 31.</summary>
    public void setDecalLayer(string name)
    {
        layerName = name;
        decalCamera?.LayerMask = 1 << (Layers.Named(name) & 31);
    }

    protected override void Prepare(IShooter shooter)
    {
        if (decalTexture?.Width != decalTexSize)
        {
            decalTexture?.Release();
            decalTexture = new RenderTexture(decalTexSize, decalTexSize);
        }
        if (!decalCamera.Exists())
            decalCamera = CameraLike(Object.Get<Camera>());

        (decalCamera.Background, decalCamera.Target) = (decalBGColor, decalTexture);
        shooter.Shoot(decalCamera, decalTexture);
        rawImage?.Texture = decalTexture;
    }

    protected override void OnDestroyed()
    {
        decalCamera?.Target = null;
        decalCamera?.Object.DestroyNow();
        decalTexture?.Release();
    }

    private static Camera CameraLike(Camera carrier)
    {
        var picture = carrier.Target?.Size ?? Screen.Size;
        return new SceneObject("decalCamera").Add(new Camera
        {
            Enabled = false,
            Projection = carrier.Projection == Projection.Orthographic ? Projection.Orthographic : Projection.Perspective,
            OrthographicSize = carrier.OrthographicSize,
            FieldOfView = carrier.FieldOfView,
            Aspect = carrier.Aspect ?? picture.X / picture.Y,
        });
    }
}
