/*
 * Takes a new player from an empty start to the end of the small campaign, then checks the save
 * against the tables and the player's own tallies. A Playthrough chooses each press, and every 400
 * turns the game is restarted and must hold the same progress as before. The loop ends when the
 * player reports that he is finished, or fails once his trail grows too long.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class WholeGameTests
{
    /// <summary>Turns between restarts; each restart also lets a day go by now and then.</summary>
    private const int TurnsBetweenRestarts = 400;

    /// <summary>About three times what the game takes, against a loop between two screens.</summary>
    private const int MostPresses = 2_000;

    /// <summary>What the way through the game passes at least once.</summary>
    private static readonly string[] Moments =
    [
        "opens the box", "takes the timed box's gold", "takes the daily gift", "claims an achievement",
        "collects the begged gold", "goes from the map to the mystic levels", "buys skin", "turns down a begging skill",
    ];

    [Fact]
    public void ANewPlayerFinishesTheGameThroughThePointerAlone()
    {
        // Not a using declaration, because restarts assign this variable again; the finally block
        // disposes whichever game is current.
        var game = new TestGame();
        try
        {
            // The lambda captures the variable, not its value, so after a restart the same player
            // acts on the new game.
            var player = new Playthrough(() => game);
            for (var turn = 1; !player.IsFinished; turn++)
            {
                // Counts trail entries, not turns: idle turns add none and are bounded by the
                // player's own longest wait.
                Assert.True(player.Trail.Count < MostPresses, $"The game never ended:\n{string.Join('\n', player.Trail.TakeLast(30))}");
                player.Turn();
                if (turn % TurnsBetweenRestarts == 0)
                {
                    game = RestartKeepingProgress(game, turn / TurnsBetweenRestarts);
                    player.Note("restarts");
                }
            }

            var save = game.OnDisk;
            var rows = Global.csvLevel.units.Concat(Global.csvMystic.units).ToList();
            // Compared as sets, so a level left out fails just as one won that no table lists.
            Assert.Equal(rows.Select(row => row.Map).ToHashSet(), player.Won);
            Assert.Equal(96, player.Won.Count);
            Assert.Equal((Global.csvLevel.unitDic.Count, 10), (save.curSceneId, save.completeLevel));
            Assert.All(Global.csvMystic.units.Where(unit => unit.Id == 1),
                group => Assert.Equal(Global.csvMystic.GetSubCount(group.SceneId), game.User.MysticCompleteCount(group.SceneId)));
            Assert.Equal(Global.csvLevel.unitDic.Keys.Order(), save.watchedEndSceneId.Order());
            Assert.True(player.LeastGold >= 0, $"The gold fell to {player.LeastGold}");
            var advertSkins = Global.csvSkin.units.Where(skin => skin.ID > CsvSkin.MysticIdBorder).Sum(skin => skin.Ad);
            // One advert for each watched ending, and for the skins exactly the table's price, so
            // a needless or repeated advert fails here.
            Assert.Equal((save.watchedEndSceneId.Count, advertSkins), (player.EndingAdverts, player.SkinAdverts));
            // The save's own count has to agree, which also shows that it survived the restarts.
            Assert.Equal(player.EndingAdverts + player.SkinAdverts, save.watchADCount);
            // Other stories may be shown as well; rows without a story have an empty name and are
            // dropped.
            Assert.Superset(rows.SelectMany(row => (string[])[row.Story, row.EndStory]).Where(name => name != "").ToHashSet(), player.Stories);
            Assert.All(Tutorials, tip => Assert.Equal(1, Preferences.GetInt(tip)));
            Assert.Equal(Global.csvLevel.unitDic.Count, save.showMapSceneId);
            // Matched as part of a line, since entries carry a progress prefix and often an ending
            // such as the skin's number.
            Assert.All(Moments, moment => Assert.Contains(player.Trail, line => line.Contains(moment)));
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Quits between two turns and checks that the new start holds all that the old one had won.</summary>
    private static TestGame RestartKeepingProgress(TestGame game, int restarts)
    {
        var before = (game.Save.curSceneId, game.Save.completeLevel, game.Save.gold, game.Save.mysticDatas.Count);
        // The new game is made from the old one, so the old one is disposed only afterwards.
        var next = game.Restart();
        game.Dispose();
        // Every third restart skips a day: with 400 turns between restarts, the first comes at
        // turn 1200.
        if (restarts % 3 == 0)
            next.Clock.Now += TimeSpan.FromDays(1);
        // One step runs before the comparison, so progress or gold changed by the first frame
        // would be noticed.
        next.Step();
        Assert.Equal(before, (next.Save.curSceneId, next.Save.completeLevel, next.Save.gold, next.Save.mysticDatas.Count));
        return next;
    }
}
