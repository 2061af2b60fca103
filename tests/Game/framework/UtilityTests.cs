/*
 * Exercises small framework helpers: text templates, fitting a name to its box, timer listeners,
 * sprite fades and pointer events. xUnit makes a new instance for each test, so each starts with
 * its own bare game, which Dispose ends. The tests that depend on time or input set up their
 * listeners first, then drive the game with Step, Run, Click or Swipe and look at what has
 * changed.
 */
namespace Marrowvale.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PlaceholdersTakeTheirValuesLiterally()
    {
        // In a regex replacement "$1" would mean a group, so it must come through untouched. The
        // single value also fills both placeholders.
        Assert.Equal("$1 and $1, 5%", TextUtil.toRichText("/%d/ and /%name/, 5%", "$1"));
        // Values are used in order; with two values for three placeholders, the third stays as
        // written.
        Assert.Equal("a, b, /%s/", TextUtil.toRichText("/%s/, /%s/, /%s/", ["a", "b"]));
        Assert.Equal("Pip", TextUtil.cut("art/Role/Pip.svg", "/", containTarget: false, containSuffix: false));
    }

    [Fact]
    public void ANameIsCutToTheWidthOfItsText()
    {
        var text = SceneObject.NewRect("Name").Sized(200, 50).With(new Text());

        TextUtil.nameAddDot("Marrowvale Post Office", text);

        Assert.StartsWith("Marrow", text.Value);
        // The upper bound is the box's width; the lower one fails if more is cut off than the box
        // requires.
        Assert.InRange(text.PreferredWidth, 160, 200);
    }

    [Fact]
    public void ATimerListenerMayRemoveItselfAndOthersDuringAPass()
    {
        var (timer, calls) = (TimerManager.instance, "");
        Listener stays = new(_ => calls += "s"), dropped = new(_ => calls += "d");
        timer.addEventListeners(stays);
        timer.addEventListeners(dropped);
        // The listener added last runs first: the first pass gives "x", which drops itself and
        // "d", then "s"; the second gives "s".
        timer.addEventListeners(new Listener(self =>
        {
            calls += "x";
            timer.removeEventListeners(self);
            timer.removeEventListeners(dropped);
        }));

        game.Step(2);

        Assert.Equal("xss", calls);
    }

    [Fact]
    public void AnItemsFadeWaitsReachesHiddenSpritesAndCompletesOnce()
    {
        var item = new SceneObject("Item").Transform;
        SpriteRenderer[] sprites = [item.AddSprite("Digits#digit1").Tinted(Color.Grey), item.AddSprite("Digits#digit2").Hidden()];
        var completions = 0;
        ColorUtil.doFadeWithChildrenSpr(item, 0, 0.3f, 0.5f, () => completions++);
        // This child has no sprites, and its callback would add 10, so the final count of 1 also
        // shows that it was not called.
        ColorUtil.doFadeWithChildrenSpr(item.AddChild("Bare"), 0, 0.3f, -1, () => completions += 10);

        game.Run(0.45f);
        Assert.Equal(1, sprites[0].Alpha);
        game.Run(0.5f);
        // At 0.95 s both the 0.5 s wait and the 0.3 s fade are over.
        Assert.Equal((Color.Grey.WithAlpha(0), 0, 1), (sprites[0].Color, sprites[1].Alpha, completions));
    }

    [Fact]
    public void ThePointerListenerHearsAClickAndADragInOrder()
    {
        var area = Canvas.OverScreen("Ui", Screen.Width, Layers.Ui, 0).AddFill("Area", Color.White).Solid().Object;
        var heard = new List<string>();
        EventTriggerListener.Get(area).onDown = (_, _) => heard.Add("down");
        EventTriggerListener.Get(area).onUp = (_, _) => heard.Add("up");
        EventTriggerListener.Get(area).onClick = (go, _) => heard.Add("click " + go.Name);
        game.Click(new Vector2(100, 100));
        Assert.Equal(["down", "up", "click Area"], heard);

        var moved = Vector2.Zero;
        EventTriggerListener.Get(area).onDrag = (_, e) => moved += e.Delta;
        game.Swipe(new Vector2(100, 100), new Vector2(400, 100));
        Assert.Equal(300, moved.X, 0.1f);
    }

    /// <summary>
    /// Hands itself to the callback, since a lambda has no other way to name the listener that it
    /// must remove.
    /// </summary>
    private sealed class Listener(Action<Listener> update) : ITimerEvent
    {
        public void onUpdate() => update(this);
    }
}
