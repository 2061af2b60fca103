/*
 * Checks the widgets that show changing text and numbers: floating texts, counters, sprite numbers
 * and the typing bubble. They are built by hand on one shared canvas or under a plain scene
 * object, without prefabs. A test calls a show method and then advances the game; Watch turns that
 * time into the list of values a text went through, so both the steps and the final value can be
 * compared.
 */
namespace Marrowvale.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly Canvas canvas = Canvas.OverScreen("Ui", Screen.Width, Layers.Ui, 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void FloatingTextsKeepApartRiseAndAreUsedAgain()
    {
        var template = Label().Hidden();
        var module = canvas.With(new FloatNumberModule { root = canvas.Object, canvas = canvas.Rect, template = template });
        var texts = new[] { 0.5f, 0.5f, 0.52f, 0.3f }.Select(y => module.ShowViewPort(new Vector2(0.5f, y), "+5")).ToList();
        // Heights in percent of the screen. The second text asks for 50 as well and is moved to
        // 53; the third asks for 52, too near the second, and lands on 50, level with the first.
        // The fourth is far enough away to stay at 30.
        Assert.Equal([50, 53, 50, 30], texts.Select(text => MathF.Round(text.Rect.AnchoredPosition.Y / Screen.Height * 100)));

        game.Run(0.85f);
        Assert.Equal((1010, false), (texts[0].Rect.AnchoredPosition.Y, texts[0].Object.Active));
        Assert.Same(texts[0], module.Show(new Vector2(10, 10), "+7"));
        // A reused text has to start opaque, whatever its last showing left behind.
        Assert.Equal(1, texts[0].Alpha);
    }

    [Fact]
    public void CountingTextsEndExactlyOnTheirTarget()
    {
        var number = canvas.With(new IncreaseNumber { text = Label(), times = 4, duration = 1 });
        number.show(101);
        // 101 in 4 steps is 25.25, taken as 26: 26, 52, 78, and then 104 is held at 101. The
        // leading empty string shows that show itself writes nothing yet.
        Assert.Equal(["", "26", "52", "78", "101"], Watch(number.text, 2));
        number.show(9);
        // A target below the shown number is set in one change, without counting down.
        Assert.Equal(["101", "9"], Watch(number.text, 2));

        var clock = canvas.With(new IncreaseTime { text = Label(), times = 2, duration = 1 });
        clock.show(3600);
        // 3600 seconds in two steps of 1800. Unlike the number, the clock already reads "0" when
        // show returns.
        Assert.Equal(["0", "00:30:00", "01:00:00"], Watch(clock.text, 2));
    }

    [Fact]
    public void SpriteNumbersAreSetInARowAndPooled()
    {
        Sprite[] digits = [.. Sprite.LoadAll("Digits")];
        var root = new SceneObject("Numbers").Transform;
        var first = root.AddChild("Number").Hidden();
        var number = first.With(new SpriteNumber { go = first.Object, numbers = [first.AddSprite(digits[0].Path)] });
        var module = root.With(new SpriteNumberModule { root = root, numbers = [number], numSprs = digits, gap = 16 });

        module.show(123, Vector3.Zero);
        module.show(5, Vector3.One);
        // Centres in hundredths of a unit. They lie 84 and then 100 apart, so the slots do not
        // follow one fixed pitch.
        Assert.Equal([-142, -58, 42], number.numbers.Select(slot => MathF.Round(slot.Transform.LocalPosition.X * 100)));
        // The first number is still in use, so the module, which began with one, has added a
        // second. Hidden slots are not listed, which leaves the single 5.
        Assert.Equal([digits[5]], module.numbers[1].go.AllInChildren<SpriteRenderer>().Select(slot => slot.Sprite));

        game.Run(0.8f);
        Assert.Equal((2, false), (first.LocalPosition.Y, first.Object.Active));

        // Doubling the array supplies entries past the end of the first set. IndexOf finds the
        // first match, so a sprite taken from the second set is reported by its index in the
        // first.
        number.numberSprs = [.. digits, .. digits];
        number.showF(0.5f, null, 0);
        Assert.Equal([5, 0, 1, 0, 0, 2], number.numbers.Select(slot => Array.IndexOf(digits, slot.Sprite)));
    }

    [Fact]
    public void TheBubbleTypesInsideItsColourTagsAndThenCloses()
    {
        var (bubble, start, doneAt) = (Bubble(), Time.Now, 0.0);
        bubble.SetText("a<color=red>bc</color>", () => doneAt = Time.Now);

        // The closing tag is there as soon as the first coloured letter is, so the markup is whole
        // at each stage.
        Assert.Equal(["", "a", "a<color=red>b</color>", "a<color=red>bc</color>", ""], Watch(bubble.text, 3));
        // Three letters at 0.08 s each, with 0.5 s before and 1.3 s after, make 2.04 s. The tags
        // take no typing time.
        Assert.Equal(0.5 + 3 * 0.08 + 1.3, doneAt - start, 0.05);
        Assert.False(bubble.Object.Active);
    }

    [Theory]
    [InlineData("ab<img=key>cd", 108, 0)]
    [InlineData("abcdefghi< img = key >", 72, -42)]
    public void AnIconLiesOverItsCellsAndIsNeverSplit(string text, float x, float y)
    {
        var bubble = Bubble();
        bubble.SetText(text, null);
        var icon = bubble.imgs[0];

        // The place is fixed as soon as the text is set, but the icon stays hidden until the
        // typing reaches it.
        Assert.Equal((new Vector2(x, y), false), (icon.Rect.AnchoredPosition, icon.Object.Active));
        Assert.True(game.RunUntil(() => icon.Object.Active));
    }

    private Text Label() => canvas.AddRect("Text", 360, 100).With(new Text());

    private TextImgMix Bubble()
    {
        var root = canvas.AddRect("Bubble");
        return root.With(new TextImgMix
        {
            text = Label(),
            imgRoot = root,
            imgs = [root.AddRect("Icon").With(new Image())],
            guideBubble = root.Animate(new Clip("Show", 0.2f), new Clip("Hide", 0.2f)),
        });
    }

    /// <summary>Every value that a text takes in some seconds.</summary>
    private List<string> Watch(Text text, int seconds)
    {
        // Begins with the value already there. Later ones are added only when they differ from the
        // last, so a value replaced within the same frame is not seen.
        List<string> values = [text.Value];
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            game.Step();
            if (text.Value != values[^1])
                values.Add(text.Value);
        }
        return values;
    }
}
