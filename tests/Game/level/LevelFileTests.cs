/*
 * Checks how level text becomes a board, and how it is refused. Broken texts go straight to
 * LevelPlayer.Load, and each must fail with an InvalidDataException that names the file and the
 * fault. A sketch that mixes settings goes through Replay.Start and is then read back from the
 * records of the running Controller. The last test ties the GridType values to the classes that
 * are found by name.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

public class LevelFileTests
{
    /// <summary>
    /// Opens a level two cells wide with the hero on (0,0) and leaves the item list unclosed. A
    /// case appends one item and the closing brackets, so x=1 is the only free cell and x=2 is
    /// already off the board.
    /// </summary>
    private const string Start = "{'paper':['##'],'items':[{'template':'Player','x':0,'y':0},";

    [Theory]
    [InlineData("{'paper':", "not valid JSON")]
    [InlineData("[]", "JSON object")]
    [InlineData("{'paper':['##','#']}", "ragged")]
    [InlineData("{'paper':['#x']}", "\"#x\"")]
    [InlineData("{'paper':['..']}", "no paper")]
    [InlineData("{'paper':['##'],'itmes':[]}", "\"itmes\"")]
    [InlineData("{'paper':['##'],'items':[{'template':'Girl','x':0,'y':0}]}", "no hero")]
    [InlineData("{'paper':['##'],'guides':[{'template':'Girl','x':0,'y':0}]}", "only a GuideLine")]
    [InlineData(Start + "{'template':'Dragon','x':1,'y':0}]}", "no template \"Dragon\"")]
    [InlineData(Start + "{'template':'Girl','x':2,'y':0}]}", "Girl at (2, 0) is off the board")]
    [InlineData(Start + "{'template':'Girl','x':0.5,'y':0}]}", "whole number \"x\"")]
    [InlineData(Start + "{'template':'Girl','x':1,'y':0,'idx':1}]}", "no field \"idx\"")]
    [InlineData(Start + "{'template':'Girl','x':1,'y':0,'flipX':1}]}", "\"flipX\" can't be 1")]
    [InlineData(Start + "{'template':'Button','x':1,'y':0,'oneTime':'yes'}]}", "\"oneTime\" can't be")]
    [InlineData(Start + "{'template':'Button','x':1,'y':0,'idx':9}]}", "\"idx\" is 9")]
    [InlineData(Start + "{'template':'CountBomb','x':1,'y':0,'num':0}]}", "\"num\" is 0")]
    [InlineData(Start + "{'template':'Arrow','x':1,'y':0,'flipX':true}]}", "aimed with \"turns\"")]
    public void AMalformedLevelIsRefusedByNameAndFault(string text, string fault)
    {
        using var player = new LevelPlayer();
        // The cases are written with single quotes to stay readable; JSON needs double ones, so
        // they are swapped here.
        var refusal = Assert.Throws<InvalidDataException>(() => player.Load(text.Replace('\'', '"'), "Broken.json"));
        Assert.StartsWith("Broken.json: ", refusal.Message);
        Assert.Contains(fault, refusal.Message);
    }

    [Fact]
    public void RecordsTakeTheirSettingsAndHiddenPickUpsFollow()
    {
        using var player = Replay.Start(
            "Char(idx=4) SpellStuff(curWord=\"KEY\") CrazyHead(haskey=2)_ / <P_ Button(idx=2,oneTime=true)_ Arrow(turns=1)");
        var records = Controller.instance.mapData.gridList;

        // Letters count from zero, so idx=4 gives the fifth, E.
        Assert.Equal('E', records.OfType<GridChar>().Single().myChar);
        var button = records.OfType<GridButton>().Single();
        Assert.Equal((true, button.sprs[2]), (button.oneTime, button.sprd.Sprite));
        Assert.Equal(BlockDir.Down, records.OfType<GridArrow>().Single().blockDir);
        Assert.Equal(-1, Controller.instance.player.Transform.LocalScale.X);
        Replay.Expect(player.Outcome, "Key@-1,-1 Flower@-1,-1");
        // The Key and the Flower come from settings, not from cells of the sketch. They wait at
        // (-1,-1), and must stay inactive there until something brings them out.
        Assert.DoesNotContain(records, record => record.x < 0 && record.Object.Active);
    }

    /// <summary>
    /// The class is looked up by a name built from a table indexed by the kind's number, and
    /// GetType returns null for an unknown name. A kind added without its class, or out of step
    /// with the table, fails here.
    /// </summary>
    [Fact]
    public void EveryKindButTheGuideLineHasAnItemClass() => Assert.All(
        Enum.GetValues<GridType>().Skip(1),
        kind => Assert.NotNull(typeof(GridItem).Assembly.GetType($"Marrowvale.Game.{GridItem.typeAndComponentName[(int)kind]}")));
}
