/*
 * While the effect is on, each frame may bake the model's present pose into a new after-image,
 * then drops the expired ones and fades the rest; drawing goes through the same list. Switching
 * off stops all three but leaves the list as it is, so the first frame after switching on again
 * clears what has outlived its time.
 */
namespace Marrowvale.Game;

public enum RenderingMode { Opaque, Cutout, Fade, Transparent }

/// <summary>One pose that a model has left behind. Its times are in unscaled seconds.</summary>
public sealed class AfterImage(Mesh mesh, Material material, Matrix4x4 matrix, float alpha, float startTime, float duration)
{
    public readonly Mesh _Mesh = mesh;
    public readonly Material _Material = material;
    public readonly Matrix4x4 _Matrix = matrix;
    public readonly float _StartTime = startTime;
    public readonly float _Duration = duration;
    public float _Alpha = alpha;
}

/// <summary>A trail of fading copies of the skinned mesh below its object.</summary>
public sealed class ModelAfterImgGroup : ImmediateRenderer
{
    public Color _AfterImageColor = Color.Black;
    public float life = 1;

    /// <summary>From this far from where the effect was switched on, every frame leaves a copy.</summary>
    public float intervalDis = 1;

    public float initialAlpha = 1;
    [NotCopied] public readonly List<AfterImage> _AfterImageList = [];

    private bool _OpenAfterImage;
    private SkinnedMeshRenderer? _SkinnedMeshRenderer;
    private Vector3 lastPos;

    /// <summary>
    /// These numbers go to the shader as they stand, so renumbering them would change the blending.
    /// </summary>
    private enum BlendFactor { Zero = 0, One = 1, SourceAlpha = 5, OneMinusSourceAlpha = 10 }

    public bool openAfterImage
    {
        get => _OpenAfterImage;
        set
        {
            _OpenAfterImage = value;
            if (!value)
                return;

            if (!_SkinnedMeshRenderer.Exists())
                _SkinnedMeshRenderer = Object.FindInChildren<SkinnedMeshRenderer>();
            // Setting true again while the effect is on also moves this starting point, and copies
            // pause until the object is far enough from it.
            lastPos = Transform.Position;
        }
    }

    /// <summary>For a material of the shader "Model"; a keyword is a property that is 0 or 1.</summary>
    public static void SetMaterialRenderingMode(Material material, RenderingMode mode)
    {
        (var source, var destination, material.RenderQueue) = mode switch
        {
            RenderingMode.Opaque => (BlendFactor.One, BlendFactor.Zero, Material.DefaultQueue),
            RenderingMode.Cutout => (BlendFactor.One, BlendFactor.Zero, 2450),
            RenderingMode.Fade => (BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, 3000),
            _ => (BlendFactor.One, BlendFactor.OneMinusSourceAlpha, 3000),
        };
        // Depth is written only where nothing shows through, in the opaque and cutout modes, whose
        // destination factor is zero.
        material.Set("_SrcBlend", (int)source)
            .Set("_DstBlend", (int)destination)
            .Set("_ZWrite", destination == BlendFactor.Zero ? 1 : 0)
            .Set("_ALPHATEST_ON", mode == RenderingMode.Cutout ? 1 : 0)
            .Set("_ALPHABLEND_ON", mode == RenderingMode.Fade ? 1 : 0)
            .Set("_ALPHAPREMULTIPLY_ON", mode == RenderingMode.Transparent ? 1 : 0);
    }

    protected override void OnCreated() => _SkinnedMeshRenderer = Object.FindInChildren<SkinnedMeshRenderer>();

    protected override void OnFrame()
    {
        if (!_OpenAfterImage)
            return;

        // The model can vanish while the effect runs. Switching on again looks for a new one.
        if (!_SkinnedMeshRenderer.Exists())
        {
            _OpenAfterImage = false;
            return;
        }
        CreateAfterImage(_SkinnedMeshRenderer);
        UpdateAfterImage();
    }

    protected override void OnDraw(Pen pen)
    {
        if (!_OpenAfterImage)
            return;

        foreach (var image in _AfterImageList)
            pen.Mesh(image._Mesh, image._Matrix, image._Material);
    }

    private void CreateAfterImage(SkinnedMeshRenderer model)
    {
        if (Vector3.Distance(lastPos, Transform.Position) < intervalDis)
            return;

        // Each image fades by its own alpha, so it needs a material of its own; the model's must
        // keep its look.
        var material = model.Material?.Copy() ?? new Material();
        SetMaterialRenderingMode(material, RenderingMode.Fade);
        _AfterImageList.Add(
            new AfterImage(model.BakeMesh(), material, Transform.ToWorld, initialAlpha, (float)Time.UnscaledNow, life));
    }

    private void UpdateAfterImage()
    {
        // Expired images go first, so the factor below cannot turn negative.
        _AfterImageList.RemoveAll(static image => Age(image) > image._Duration);
        // An image whose material lacks the colour property keeps its look until it expires.
        foreach (var image in _AfterImageList.Where(static image => image._Material.Has("_Color")))
        {
            // The factor is applied to the alpha already reduced, so the fade compounds and
            // depends on the frame rate. With a life of 1, frames at ages 0.1 and 0.2 take an
            // alpha of 1 to 0.9 and then 0.72.
            image._Alpha *= 1 - Age(image) / image._Duration;
            // This overwrites the alpha of the public colour, so only its red, green and blue
            // affect the trail; initialAlpha sets the starting opacity.
            _AfterImageColor = _AfterImageColor.WithAlpha(image._Alpha);
            image._Material.Set("_Color", _AfterImageColor);
        }

        static float Age(AfterImage image) => (float)Time.UnscaledNow - image._StartTime;
    }
}
