/*
 * Covers small independent components: a bracket matcher, a frame meter, an editor button, a
 * badge, a joystick and a key button. They share no state; each test builds its object from Root
 * or NewCanvas, drives it through Host's frames, clock and pointer, and reads the result from
 * fields, callbacks or the log.
 */
namespace Marrowvale.Tests;

public sealed class SmallComponentTests : EngineTest
{
    /// <summary>
    /// In these rows the log holds the positions of unmatched brackets, followed by the text's
    /// length if its last bracket is matched. The longest run is the widest gap between them: "(()"
    /// logs 0 and 3, and 3 - 0 - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData("(()", 2, "0 3")]
    [InlineData(")()())", 4, "0 5")]
    [InlineData("((", 0, "0 1")]
    [InlineData("()()", 4, "4")]
    [InlineData("", 0, "")]
    public void TheBracketMatcherFindsTheLongestRun(string text, int longest, string logged) =>
        Assert.Equal((longest, logged), (Weight.LongestValidParentheses(text), string.Join(' ', Host.LogLines)));

    [Fact]
    public void TheBracketSelfTestLogsItsWorkings()
    {
        Root().With(new Weight());
        Host.Step();
        // The last number is the result: the widest gap lies between 113 and 146, and 146 - 113 -
        // 1 = 32.
        Assert.Equal(
            "26 27 30 49 52 57 64 69 70 97 110 111 112 113 146 147 148 149 150 153 154 181 32",
            string.Join(' ', Host.LogLines));
    }

    [Fact]
    public void TheMeterCountsFramesAgainstTheClock()
    {
        var meter = Root().With(new ShowFps());
        Host.Run(0.4f);
        Assert.Equal(0, meter.f_Fps);
        Host.Run(1);
        Assert.Equal(60, meter.f_Fps, 0.5f);

        for (var frame = 0; frame < 60; frame++)
        {
            // Pushing the clock on by a further frame's time makes a frame last twice as long, so
            // the meter must fall from 60 to 30 although the step itself is unchanged.
            Host.Clock.Now += TimeSpan.FromSeconds(Time.UnscaledDelta);
            Host.Step();
        }
        Assert.Equal(30, meter.f_Fps, 0.5f);
    }

    [Fact]
    public void ACopyOfAnEditorButtonCallsItsReceiversOnTheCopy()
    {
        var setting = Root().With(new CameraSetting2D());
        var button = setting.With(new EditorButton { OnStartEvent = () => setting.standardWidth++ }).Copy();
        button.Call();
        // The lambda captured the original setting, yet the call raises the copy's width: copying
        // has to redirect the receiver to the copied object.
        Assert.Equal((720, 721), (setting.standardWidth, button.Object.Get<CameraSetting2D>().standardWidth));
    }

    [Fact]
    public void ABadgeFitsItsIconAndItsNumber()
    {
        var root = NewCanvas().AddRect("Badge");
        var text = root.AddRect("Text").With(new Text());
        var badge = root.With(new ItemAndNum { root = root, icon = root.AddRect("Icon").With(new Image()), text = text });
        var coin = Sprite.Load("Icon/coin");
        badge.show(coin, 1234);
        Assert.Equal(("1234", coin.Size + new Vector2(1 + text.PreferredWidth, 0)), (text.Value, root.Size));
    }

    [Theory]
    [InlineData(250, 0, 100, 0, 270)]
    [InlineData(-40, 0, -40, 0, 90)]
    [InlineData(0, 60, 0, 60, 0)]
    public void TheJoystickFollowsTheFingerAndSpringsBack(float x, float y, float knobX, float knobY, float angle)
    {
        var (canvas, heard) = (NewCanvas(), new List<float>());
        var root = canvas.AddRect("Base", 200, 200).Anchored(Align.BottomLeft).At(200, 300).With(new Image()).Solid().Rect;
        var knob = root.AddRect("Knob");
        var stick = root.With(new Joystick { canvas = canvas.Rect, root = root, center = knob, content = root.Object });
        stick.eventHandler = heard.Add;
        Host.Step();

        Host.Press(root.ScreenCenter);
        // The canvas is half as many units wide as the screen has pixels, hence the factor of 2.
        // The base is 200 wide, so a pull of 250 leaves the knob at its rim, at 100.
        Host.MovePointer(new Vector2(200 + x, 300 + y) * 2);
        AssertNear(new Vector3(knobX, knobY, 0), knob.AnchoredPosition.WithZ());
        Host.Release();
        Host.Run(1);
        // The first report, from the press at the centre, is skipped. Angles run anticlockwise
        // from straight up, and -1 reports the release.
        Assert.Equal([angle, -1], heard.Skip(1).Select(value => MathF.Round(value)));
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
    }

    [Fact]
    public void AKeyButtonReportsEachPressAndReleaseOnce()
    {
        var key = NewCanvas().AddRect("Key", 100, 100).With(new Image()).Solid().With(new KeyBoardButton());
        Host.Press(Vector2.One);
        Host.MovePointer(key.Rect.ScreenCenter);
        // The press began off the key and slid onto it. Reading keyDown uses the report up, so the
        // second read is false.
        Assert.Equal((false, true, false), (key.keyUp(), key.keyDown(), key.keyDown()));
        Host.MovePointer(Vector2.One);
        Host.Release();
        Assert.Equal((true, false), (key.keyUp(), key.keyUp()));

        Host.Click(key);
        // A whole click between two reads leaves only the release to report.
        Assert.Equal((false, true), (key.keyDown(), key.keyUp()));
    }

    private static Canvas NewCanvas() => Canvas.OverScreen("Canvas", Screen.Width / 2, Layers.Ui, 0);
}
