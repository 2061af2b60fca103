/*
 * Checks how single records are taken up, configured with keys, put down and deleted. A left click
 * puts down what is in hand and leaves a further copy there; a right click first drops that copy,
 * and only the next one deletes from the board. Tests therefore look both at Board, which lists
 * placed records, and at World.All, which also finds the copy in hand and, on request, hidden
 * pick-ups.
 */
namespace Marrowvale.Tests;

public sealed class EditorRecordTests : EditorTest
{
    [Fact]
    public void EveryTemplateOfThePaletteCanBeTakenConfiguredPutAndDeleted()
    {
        Load("P .");
        Assert.Equal(63, Editor.dropListItem.Distinct().Count());
        foreach (var template in Editor.dropListItem)
        {
            Take(template);
            Tap(Key.X, Key.Y, Key.C, Key.R);
            Left(1, 0);
            Assert.Equal($"Player@0,0 {template}@1,0", Board);

            Right(1, 0);
            // The first right click only emptied the hand; this one removes the record. Counting
            // hidden records too shows that no pick-up stays behind.
            Right(1, 0);
            Assert.Equal(["Player"], World.All<GridItem>(includeHidden: true).Select(record => record.Object.Name));
        }
    }

    [Fact]
    public void APutLeavesACopyInHandAndACellTakesOneRecordOfAKind()
    {
        Load("P . ~");
        Take("Paddle");
        Tap(Key.C);
        Left(0, 0);
        Left(0, 0);
        Left(2, 0);
        Left(1, 1);
        // The repeated click, the gap at 2 and the cell above the board took nothing.
        Assert.Equal("Player@0,0 Paddle@0,0", Board);

        // Paddles may share a cell when they face apart.
        Tap(Key.X);
        Left(0, 0);
        var paddles = Editor.gridItems.OfType<GridPaddle>();
        // The second paddle kept the idx that was set before the first was put, so a copy in hand
        // carries its settings along.
        Assert.Equal([(1, 1), (1, -1)], paddles.Select(paddle => (paddle.idx, paddle.tf.LocalScale.X)));

        Take("Key");
        Left(1, 0);
        Left(1, 0);
        Assert.Equal("Player@0,0 Paddle@0,0 Paddle@0,0 Key@1,0", Board);
        // Four records on the board and the key still in hand.
        Assert.Equal(5, World.All<GridItem>().Count);
    }

    [Fact]
    public void ACopyOfAPuzzleLeavesTheHiddenPickUpWithTheRecordThatWasPut()
    {
        Load("P Char(idx=1) .");
        Take("CrazyHead");
        Tap(Key.Y, Key.Y);
        Left(0, 0);
        Take("SpellStuff");
        Tap(Key.C, Key.C);
        Left(2, 0);
        Right(2, 0);

        // Hidden pick-ups have a negative x. Two puzzles were put, so there are two; the copies in
        // hand must leave none of their own.
        Assert.Equal(["Flower", "Gun"], World.All<GridItem>(includeHidden: true).Where(r => r.x < 0).Select(r => r.Object.Name));
        Assert.Equal('U', World.Find<GridChar>()!.myChar);
    }

    [Fact]
    public void TheListChoosesAmongTheRecordsOfACell()
    {
        Load("P+Key+Gun_ .");
        var list = Editor.choosePanel;

        // The press lands on the figure, which must not be taken up behind the list.
        Left(0, 0);
        Assert.Equal(["Cube", "Player", "Key", "Gun"], list.Object.AllInChildren<Text>().Select(text => text.Value));
        Game.Click(list.buttons[2]);
        Left(1, 0);
        // Drops the copy in hand, so that the next right click on the pile opens the list for
        // deleting.
        Right(1, 0);
        Assert.Equal("Cube@0,0 Player@0,0 Gun@0,0 Key@1,0", Board);

        Right(0, 0);
        Assert.Equal(3, list.Object.AllInChildren<Text>().Count);
        Game.Click(list.buttons[0]);
        Right(0, 0);
        // With the list open, a click elsewhere only closes it: the key in that cell is not taken
        // up.
        Left(1, 0);
        Assert.Equal(("Player@0,0 Gun@0,0 Key@1,0", false), (Board, list.Object.Active));
    }

    [Theory]
    [InlineData(0.2f, 0.25f, -154, -375)]
    [InlineData(0.8f, 0.95f, 154, 759)]
    public void TheListStaysOnTheCanvas(float viewX, float viewY, float x, float y)
    {
        Editor.choosePanel.Show(new Vector2(viewX, viewY), ["one", "two"], _ => { });
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), Editor.choosePanel.container.AnchoredPosition), 0.01f);
    }

    [Fact]
    public void GuideLinesAreHiddenStampedAndDeletedThroughThePickRay()
    {
        // Measured from a cell's middle, this is 0.05 of a cell inside its left edge, where an
        // upright line runs.
        const float OnTheLine = -0.45f;
        Load(". . . / P . .", guides: """{ "x": 1, "y": 0 }""");
        Press("Guides");
        Assert.Empty(World.All<GridGuide>());
        Press("Guides");

        Left(1 + OnTheLine, 0);
        Left(2, 1);
        Assert.IsType<GridGuide>(Editor.Held);
        Left(2, 0);

        // The line at the foot of that column refuses another upright one, but not a level one.
        Left(2, 1);
        Assert.Null(Editor.guideArray[2, 1]);
        Tap(Key.R);
        Left(2, 1);
        // Empties the hand, so the two lines counted next are the ones on the board.
        Right(2, 1);
        Assert.Equal([true, false], World.All<GridGuide>().Select(guide => guide.isVertical));

        Right(2 + OnTheLine, 0);
        Assert.Equal([false], World.All<GridGuide>().Select(guide => guide.isVertical));
        Assert.Equal("Player@0,0", Board);
    }
}
