/*
 * Each call to Process shrinks the camera's picture into a small buffer, blurs it back and forth
 * between two such buffers, and draws the result through the cut-out material. Without a water
 * texture it returns before drawing anything. The buffers are kept between calls; the blur
 * material is shared by all instances.
 */
namespace Marrowvale.Game;

/// <summary>Blurs a camera's picture at a quarter of its size, and lays it over a background through a cut-out.</summary>
public sealed class BlitTexture : PostEffect
{
    private const int Shrink = 4;

    public int iterations = 3;
    public float blurSpread = 0.6f;
    public string? blurShader;
    public Material cutOutMaterial = null!;
    public RenderTexture? bgTargetTexture;
    public RenderTexture? waterTexture;
    public Camera cam = null!;

    /// <summary>
    /// Made with the shader name of whichever instance asks first; the others then use it whatever
    /// their own name.
    /// </summary>
    private static Material? m_Material;

    private RenderTexture? buffer;
    private RenderTexture? buffer2;

    /// <summary>The blur, which all blurs share. It is made again after one of them has been switched off.</summary>
    public Material material => m_Material ??= new Material(blurShader);

    protected override void OnStarted() => Enabled = blurShader is not null;

    protected override void OnHidden() => m_Material = null;

    protected override void Process(IBlitter blitter, RenderTexture source, RenderTexture destination)
    {
        if (waterTexture is null)
            return;

        cam.Target = waterTexture;
        var (width, height) = (source.Width / Shrink, source.Height / Shrink);
        // A change of source size makes a new pair, since both must match the shrunken size: 1080
        // by 1920 gives 270 by 480.
        if (buffer is null || buffer2 is null || buffer.Width != width || buffer.Height != height)
            (buffer, buffer2) = (new RenderTexture(width, height), new RenderTexture(width, height));

        DownSample4x(blitter, source, buffer);
        for (var pass = 0; pass < iterations; pass++)
        {
            // The offset widens with each pass: 0.5, 1.1, 1.7 at the default spread. The swap then
            // leaves the newest result in buffer, also when there are no passes.
            FourTapCone(blitter, buffer, buffer2, pass);
            (buffer, buffer2) = (buffer2, buffer);
        }

        if (bgTargetTexture is not null)
            blitter.Blit(bgTargetTexture, destination);
        blitter.Blit(buffer, destination, cutOutMaterial, keep: bgTargetTexture is not null);
    }

    private void DownSample4x(IBlitter blitter, RenderTexture source, RenderTexture destination) =>
        blitter.Blit(source, destination, material.Set("_Offset", 1));

    private void FourTapCone(IBlitter blitter, RenderTexture source, RenderTexture destination, int pass) =>
        blitter.Blit(source, destination, material.Set("_Offset", 0.5f + pass * blurSpread));
}
