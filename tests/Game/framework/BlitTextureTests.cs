/*
 * Renders two separate quads to a texture and lets BlitTexture blur, cut out and combine them with
 * a red background, then reads two pixels back. The background camera is added first and its
 * target is handed to the component as bgTargetTexture.
 */
namespace Marrowvale.Tests;

public sealed class BlitTextureTests
{
    [Fact]
    public void DropsThatLieCloseRunTogetherOverTheBackground()
    {
        using var host = new HeadlessHost();
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        var background = new RenderTexture(Screen.Width, Screen.Height);
        AddCamera(new Camera { Background = red, LayerMask = 0, Target = background });
        AddCamera(new Camera()).With(new BlitTexture
        {
            cam = AddCamera(new Camera { LayerMask = 0 }),
            blurShader = "Blur",
            cutOutMaterial = new Material("CutOut"),
            bgTargetTexture = background,
            waterTexture = new RenderTexture(Screen.Width, Screen.Height),
        });
        // The quads span -1.02 to -0.02 and 0.02 to 1.02, so neither covers the centre. Blue there
        // can come only from the two running together, while the pixel at an eighth of the screen
        // stays red.
        foreach (var left in new[] { -1.02f, 0.02f })
            new SceneObject("drop").Add(new MeshRenderer { Mesh = Mesh.Quad(new Box(left, -1, 1, 2)), Color = blue });

        host.Step();
        Assert.Equal([blue, red], host.ColorsAt(Screen.Size / 2, Screen.Size / 8));
    }

    private static Camera AddCamera(Camera camera) => new SceneObject("camera").Add(camera).At(0, 0, -10);
}
