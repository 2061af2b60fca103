/*
 * Checks camera and trail effects by the colours that reach the screen and by the state of the
 * copies they leave. The constructor sets up a bare game whose main camera shows 19.2 units from
 * top to bottom over black, so any other colour comes from what a test has added. Tests build
 * their objects with Root and Square, advance frames through game, and read pixels with Seen,
 * which takes scene coordinates. Dispose ends the game after each test.
 */
using Marrowvale.Game.Halvorn;

namespace Marrowvale.Tests;

public sealed class RenderEffectTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TestGame game = TestGame.Bare();
    private readonly Camera camera = Camera.Main.At(0, 0, -10);

    public RenderEffectTests() =>
        (camera.Projection, camera.OrthographicSize, camera.Background) = (Projection.Orthographic, 9.6f, Color.Black);

    [Fact]
    public void TheBlurRunsTwoNearShapesTogetherOverTheBackground()
    {
        var (background, water) = (new RenderTexture(1080, 1920), new RenderTexture(1080, 1920));
        // With an empty layer mask this camera contributes nothing but its blue, and order -1 puts
        // it ahead of a camera of order 0.
        Root().With(new Camera { Background = Blue, LayerMask = 0, Target = background, Order = -1 });
        var waterCam = camera.Copy().Named("Water");
        (waterCam.Object.Tag, waterCam.Background, waterCam.Target, waterCam.LayerMask) = ("", null, water, 1 << Layers.Water);
        waterCam.With(new BlitTexture
        {
            cam = waterCam,
            blurShader = "Blur",
            cutOutMaterial = new Material("CutOut"),
            bgTargetTexture = background,
            waterTexture = water,
        });
        // The squares reach from -2.04 to -0.04 and from 0.04 to 2.04. At 100 texture pixels to
        // the unit the gap is 8 pixels wide, and the blur has to close it for the middle to read
        // red.
        Square(-1.04f, 0, Red).OnLayer(Layers.Water);
        Square(1.04f, 0, Red).OnLayer(Layers.Water);
        // The main camera leaves the water layer out, so the squares can reach the screen only
        // through the texture on View.
        camera.LayerMask = 1 << Layers.World;
        SceneObject.NewRect("View").Sized(10.8f, 19.2f).With(new RawImage { Texture = water });
        game.Step();

        Assert.Equal([Red, Red, Blue], Seen((-1, 0), (0, 0), (0, 2)));
    }

    [Fact]
    public void ATrailByDistanceLeavesEvenCopiesThatFadeAndAreUsedAgain()
    {
        var figure = Root().AddSprite("Icon/coin");
        var trail = figure.With(new RoleAfterImg { target = figure.Object, root = Root().Object });
        (trail.changeColor, trail.colors) = (true, [Red, Blue]);
        trail.startGenerate();
        figure.At(1.6f, 0);
        game.Step(2);
        // The figure is only 0.1 past 1.5 and no copy stands there yet; the later move to 2.1
        // leaves that one.
        Assert.Equal([0, 0.5f, 1], trail.imageDatas.Select(data => MathF.Round(data.tf.Position.X, 3)));
        // The two colours are dealt out in turn and start over at the third copy. Alpha is evened
        // out first because the copies are already fading.
        Assert.Equal([Red, Blue, Red], trail.imageDatas.Select(data => data.sprs[0].Color.WithAlpha(1)));

        game.Step(14);
        Assert.Equal(trail.startAlpha / 2, trail.imageDatas[0].sprs[0].Alpha, 0.01f);
        game.Run(0.5f);
        Assert.DoesNotContain(trail.imageDatas, data => data.tf.Object.Active);

        figure.At(2.1f, 0);
        game.Step();
        // The list still has three entries: the new copy took over the first faded one instead of
        // adding a fourth.
        Assert.Equal([true, false, false], trail.imageDatas.Select(data => data.tf.Object.Active));
        Assert.Equal(1.5f, trail.imageDatas[0].tf.Position.X, 0.001f);
    }

    [Fact]
    public void ATimedTrailLeavesACopyAtOnceAndThenOneForEachGap()
    {
        var figure = Root().AddSprite("Icon/coin").Object;
        var trail = Root().With(new RoleAfterImg { target = figure, root = Root().Object });
        (trail.isByDis, trail.gap, trail.life) = (false, 0.1f, 9);
        trail.startGenerate();
        game.Step();
        Assert.Single(trail.imageDatas);

        game.Step(62);
        trail.stopGenerate();
        game.Run(1);
        // One copy at the start and ten more for the 62 further frames, which last about 1.03
        // seconds at a gap of 0.1. The second after stopGenerate adds none.
        Assert.Equal(11, trail.imageDatas.Count);
    }

    [Fact]
    public void AModelLeavesItsPoseBehindWhichFadesEvenWhileTimeStandsStill()
    {
        var root = Root();
        var model = Props.Model(root);
        var trail = root.With(new ModelAfterImgGroup { _AfterImageColor = Red });
        trail.openAfterImage = true;
        model.Bones[1].At(2, 2);
        root.At(-4, 0);
        game.Step();
        model.Bones[1].At(0, 2);
        root.At(0, 0);
        // With scaled time at a standstill, the fading below can only come from unscaled time.
        Time.Scale = 0;
        game.Step();

        // Top was 2 to the right when the copy was made, so at height 1.8 the bar is shifted by
        // 1.8, from -4 to -2.2. An upright copy would have coloured (-4, 1.8), and (0, 1.8) is the
        // live model.
        var seen = Seen((-2.2f, 1.8f), (-4, 1.8f), (0, 1.8f));
        Assert.InRange(seen[0].R, 0.9f, 1);
        Assert.Equal([Color.Black, Green], seen[1..]);
        game.Step(9);
        Assert.InRange(Seen((-2.2f, 1.8f))[0].R, 0.2f, 0.6f);
        game.Run(1);
        Assert.Empty(trail._AfterImageList);

        model.Object.DestroyNow();
        game.Step();
        Assert.False(trail.openAfterImage);
    }

    [Fact]
    public void AWireframeShowsTheEdgesAndTheDiagonalOfASpinningQuad()
    {
        var frame = Root().With(new MeshWireframe { lineColor = Green, meshs = [Mesh.Quad(new Box(0, 0, 2, 2))] });
        frame.GenerateLines();
        frame.With(new Spinner { RotationPerSecond = new Vector3(0, 0, 90) });
        game.Run(1);

        // A quarter turn takes (x, y) to (-y, x), so the quad now covers -2 to 0 across. The
        // points lie on an edge, on the centre that the diagonal crosses, on the other diagonal,
        // which has no line, and on the edge's place before the turn.
        Assert.Equal([true, true, false, false], Seen((-2, 1), (-1, 1), (-1.5f, 0.5f), (2, 1)).Select(color => color.G > 0.2f));
    }

    [Fact]
    public void TheXRayShowsOnlyWhatIsTaggedForIt()
    {
        Square(-2, 0, Color.White).Material = new Material { Tag = XRayReplacement.Tag };
        Square(2, 0, Color.White);
        camera.With(new XRayReplacement());

        var seen = Seen((-2, 0), (2, 0));
        Assert.True(seen[0].B > seen[0].R);
        Assert.Equal(Color.Black, seen[1]);
    }

    [Fact]
    public void ADecalCameraDrawsItsLayerIntoTheImage()
    {
        camera.LayerMask = 1 << Layers.World;
        Square(4, 0, Red).OnLayer(Layers.Decal);
        var view = SceneObject.NewRect("View").Sized(5.4f, 5.4f).With(new RawImage());
        var decal = camera.With(new Decal { rawImage = view, decalBGColor = Blue });
        Seen();
        decal.setDecalLayer("Decal");
        // The image shows the square from x = 4 at x = 2. At 4 itself the screen stays black,
        // because the main camera does not draw the decal layer.
        Assert.Equal([Red, Blue, Color.Black], Seen((2, 0), (-2, 0), (4, 0)));

        decal.decalTexSize = 64;
        decal.setDecalLayer("Nothing");
        Assert.Equal([Blue], Seen((2, 0)));
        // No layer has that name. A lookup result of -1 would give this mask, since C# uses only
        // the low five bits of the shift count: 1 << -1 equals 1 << 31.
        Assert.Equal((64, 1 << 31), (view.Texture!.Width, decal.decalCamera!.LayerMask));

        camera.Object.DestroyNow();
        Assert.Null(World.Find("decalCamera"));
    }

    public void Dispose() => game.Dispose();

    private static Transform Root() => new SceneObject("Root").Transform;

    private static MeshRenderer Square(float x, float y, Color color) =>
        Root().At(x, y).With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-1, -1, 2, 2)), Color = color });

    private Color[] Seen(params (float X, float Y)[] points) =>
        game.ColorsAt([.. points.Select(point => camera.WorldToScreen(new Vector3(point.X, point.Y, 0)))]);
}
