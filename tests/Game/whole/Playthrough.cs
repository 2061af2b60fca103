/*
 * Plays the game turn by turn for a test that calls Turn until IsFinished holds. Turn asks Act for
 * a move, and Act goes from dialogs and rewards through level ends and screens down to the home
 * screen and the level itself. The first step to return a sentence has made its press and ends the
 * turn; null means that nothing was pressed. Each sentence lands in Trail, while the sets and
 * counters gather what the test compares with the save at the end. Progress is read from the game
 * afresh each turn, so only a few flags and the place in the current solution are kept here.
 */
using Marrowvale.Authoring;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>
/// A player who sees only the screen: each turn he looks at what can be pressed, and presses what a player keen to finish
/// the game would. Levels are played by their recorded steps, stories are watched, and an advert is watched only for an
/// ending or for the skins that no gold buys.
/// </summary>
public sealed class Playthrough(Func<TestGame> game)
{
    /// <summary>Longer than any story, advert or walk over the chapter map.</summary>
    private const float LongestWait = 90;

    private const float SettleTime = 0.5f;

    /// <summary>
    /// The controller whose solution is being played, and how many of its steps are done. Play
    /// starts again from step 0 when it meets another controller.
    /// </summary>
    private Controller? level;
    private int stepsPlayed;
    private float idle;
    /// <summary>
    /// Starts true, so the begging screen is left without a tap unless Home went there for waiting
    /// gold and cleared this.
    /// </summary>
    private bool hasCollected = true;
    private bool hasRead;

    public List<string> Trail { get; } = [];

    /// <summary>The names of the stories that were shown.</summary>
    public HashSet<string> Stories { get; } = [];

    /// <summary>The stored levels that their recorded steps have won.</summary>
    public HashSet<string> Won { get; } = [];

    public int EndingAdverts { get; private set; }

    public int SkinAdverts { get; private set; }

    /// <summary>Gold at its lowest, as the save file held it after any turn.</summary>
    public int LeastGold { get; private set; } = int.MaxValue;

    /// <summary>
    /// Looked up on each use, because a restart puts another game in the place of the old one.
    /// </summary>
    private TestGame Game => game();

    /// <summary>
    /// One row for each mystic group, in table order. MysticBrowser indexes this with a unit's
    /// levelIdx, so a filter or sort added here would make it act on the wrong group.
    /// </summary>
    private static CsvMysticUnit[] Groups => [.. Global.csvMystic.units.Where(unit => unit.Id == 1)];

    /// <summary>Plays one turn: presses one thing, or waits a little while nothing can be pressed.</summary>
    public void Turn()
    {
        var done = Act();
        LeastGold = Math.Min(LeastGold, Game.Save.gold);
        if (done is not null)
        {
            Note(done);
            idle = 0;
            return;
        }

        // Only turns without a press add up, since a press sets idle back to 0. At 0.25 s a turn,
        // 360 idle turns in a row reach exactly 90 s and still pass; the next one fails.
        Game.Run(0.25f);
        idle += 0.25f;
        if (idle > LongestWait)
        {
            Game.SavePng(Path.Combine(Path.GetTempPath(), "marrowvale-stuck.png"));
            Assert.Fail($"Nothing to press for {LongestWait} s; the last turns were:\n{string.Join('\n', Trail.TakeLast(25))}");
        }
    }

    /// <summary>
    /// The prefix is read after the action, so a line shows the chapter and level count that the
    /// press led to.
    /// </summary>
    public void Note(string done) => Trail.Add($"{Game.Save.curSceneId}-{Game.Save.completeLevel} {done}");

    private string? Act()
    {
        // Without a main UI there is nothing to look at, and a running advert is waited out.
        if (Controller.instance?.mainUI is null || World.Find<AdvertClip>() is not null)
            return null;

        // Stories are watched to their end.
        if (World.Find("storyRoot")?.Transform.Children.FirstOrDefault() is { } story)
            Stories.Add(story.Object.Name);
        if (Ui.skipText.Object.ActiveInScene)
            return null;

        // The overlay lets nothing else be pressed.
        if (Ui.guideView.Object.ActiveInScene)
        {
            // A null here ends the turn even if other buttons are visible, so he waits until the
            // hand shows and its button can be pressed.
            var copy = Ui.guideView.hand.Object.ActiveInScene ? Ui.guideView.Object.GetInChildren<Button>() : null;
            return copy is not null && Press(copy) ? "follows the tutorial's hand" : null;
        }

        return Dialogs() ?? Rewards() ?? LevelEnd() ?? Screens() ?? Home() ?? Play();
    }

    /// <summary>
    /// Nothing here asks whether a dialog is open: Press returning false is what sends the search
    /// on to the next one.
    /// </summary>
    private string? Dialogs()
    {
        if (Press(Ui.askWatchEnd.okBtn))
        {
            EndingAdverts++;
            Game.WatchAdvert();
            return "watches the ending";
        }

        if (Press(Ui.popUpBox.okBtn))
            return $"says yes to: {Ui.popUpBox.proText.Value}";

        if (Ui.endView.doublePopup.cancleText is { } noDouble && Press(noDouble))
            return "keeps the gold level's gold single";

        return null;
    }

    private string? Rewards()
    {
        var get = Ui.getView;
        if (!get.Object.ActiveInScene)
            return null;

        if (IsChapterDone && get.adBtn.Object.ActiveInScene && IsAdvertSkin(get))
        {
            // Waits instead of falling through, or the lines below would turn down the very advert
            // that is wanted.
            if (!Press(get.adBtn))
                return null;
            SkinAdverts++;
            Game.WatchAdvert();
            return "watches an advert for a skin";
        }

        // Refusals are tried before the plain collect button, which is pressed only when there is
        // no advert to refuse.
        if (Press(get.giveUpText) || Press(get.goldAdGiveupText))
            return "turns down an advert";

        return Press(get.getBtn) ? $"collects: {get.titleText.Value}" : null;
    }

    /// <summary>
    /// The view is matched by its text: the shown name must begin with the name of a skin that
    /// costs adverts and whose ID lies above the border.
    /// </summary>
    private static bool IsAdvertSkin(GetView get) =>
        get.roleObj.Active && Global.csvSkin.units.Any(skin => skin.Ad > 0 && skin.ID > CsvSkin.MysticIdBorder
            && Ui.getView.skinNameText.Value.StartsWith(Doc(skin.SkinName)));

    /// <summary>
    /// The button that goes on is tried last, so any offer that can be pressed is answered before
    /// the level is left.
    /// </summary>
    private string? LevelEnd()
    {
        var end = Ui.endView;
        if (!end.Object.ActiveInScene)
            return null;

        if (Press(end.preyUnlockView.giveUpText))
            return "turns down a begging skill";

        if (Press(end.getText))
            return "opens the box";

        if (Press(end.giveUpText))
            return "turns down a second box";

        return Press(end.nextText) ? "goes on" : null;
    }

    /// <summary>
    /// An open screen mostly returns its own answer, even null, so that Home is not tried beneath
    /// it. The timed box is the exception: it is known only by its cancel text and otherwise lets
    /// the search go on.
    /// </summary>
    private string? Screens()
    {
        if (Ui.mapUI.Object.ActiveInScene)
            return Press(Ui.mapUI.gotoMysticText) ? "goes from the map to the mystic levels" : null;

        if (Ui.dailyRewardView.Object.ActiveInScene)
            return Press(Ui.dailyRewardView.getText) ? "takes the daily gift" : null;

        var box = Ui.timeBox.Object.Get<TimeBox>();
        if (box.doublePopup.cancleText is { } single && Press(single))
            return "takes the timed box's gold";

        if (Ui.achieveView.Object.ActiveInScene)
        {
            // One finished, unclaimed entry is taken each turn; the list is closed once none can
            // be pressed.
            var claimable = Ui.achieveView.achievementViewUnits.FirstOrDefault(unit => !unit.IsClaimed && unit.rate >= 1);
            if (claimable is not null && Press(claimable.btn.Get<Button>()!))
                return $"claims an achievement: {claimable.titleText.Value}";
            return Press(Ui.achieveView.Transform.FindDescendant("Close")!) ? "closes the achievements" : null;
        }

        if (Ui.preyView.Object.ActiveInScene)
            return Begging();

        if (Ui.skinView.Object.ActiveInScene)
            return Wardrobe();

        if (Ui.mysLevelView.Object.ActiveInScene)
            return MysticBrowser();

        return null;
    }

    /// <summary>
    /// Takes up to three turns: click the words away once in this player's life, tap for the gold
    /// if Home came for it, then leave.
    /// </summary>
    private string? Begging()
    {
        if (!hasRead && Ui.guideImgText.Object.ActiveInScene)
        {
            Game.Run(SettleTime);
            Game.Click(Screen.Size / 2);
            hasRead = true;
            return "reads Old Crease's words";
        }

        if (!hasCollected)
        {
            Game.Run(SettleTime);
            Game.TapScene();
            hasCollected = true;
            return $"collects the begged gold, and has {Game.Save.gold}";
        }

        return Press(Ui.preyView.Transform.FindDescendant("Back")!) ? "leaves the begging" : null;
    }

    private string? Wardrobe()
    {
        var view = Ui.skinView;
        var wanted = view.skinUnits.FirstOrDefault(unit => !unit.IsOwned && IsWanted(unit.id));
        if (wanted is not null)
        {
            var button = wanted.IsForAdverts ? wanted.adBtn : wanted.goldBtn;
            // A failed press is taken to mean that the skin lies outside the visible part of the
            // list, so the list is dragged and a later turn tries again.
            if (!Press(button.Get<Button>()!))
                return Scroll(view.scrollView, wanted.tf) ? $"looks for skin {wanted.id}" : null;
            if (wanted.IsForAdverts)
            {
                // While the skin stays unowned, later turns come back to the same button, so a
                // skin costing several adverts adds one to the count for each.
                SkinAdverts++;
                Game.WatchAdvert();
            }
            return $"buys skin {wanted.id}";
        }

        return Press(view.backRect) ? "leaves the wardrobe" : null;
    }

    /// <summary>The skin of the first group not yet owned, once it is needed or once the chapters are done.</summary>
    private bool IsWanted(int skinId)
    {
        // Timing is left to the callers: Home opens the wardrobe only after the chapters, and
        // MysticBrowser also asks IsDue. With the first two groups' skins owned, only the third's
        // is wanted; with all owned, next is null and nothing matches.
        var next = Groups.FirstOrDefault(group => !Game.User.OwnsSkin(group.SkinId));
        return next?.SkinId == skinId;
    }

    private string? MysticBrowser()
    {
        var view = Ui.mysLevelView;
        var units = view.CurrentPage.units.Where(unit => unit.Object.Active).ToList();
        // Units still fading in are waited for.
        if (units.Any(unit => unit.cg.Alpha < 1))
            return null;

        foreach (var unit in units)
        {
            var group = Groups[unit.levelIdx];
            // A negative count is treated as a locked group, zero or more as an open one. With 6
            // levels, a count of 3 is played on, 6 is passed over, and below zero the skin is
            // asked for if it is due.
            var won = Game.User.MysticCompleteCount(group.SceneId);
            var isDone = won >= Global.csvMystic.GetSubCount(group.SceneId);
            if (won >= 0 && !isDone && Press(unit.totalBtn))
                return $"plays group {group.SceneId}";
            if (won < 0 && IsWanted(group.SkinId) && IsDue(group) && Press(unit.unlockBtn))
                return $"asks for group {group.SceneId}'s skin";
        }

        return Press(view.Transform.FindDescendant("Back")!) ? "leaves the mystic levels" : null;
    }

    /// <summary>A group is played when a chapter waits for it, and the ones that no chapter needs at the end.</summary>
    private bool IsDue(CsvMysticUnit group) => Controller.instance.mysticCondition == group.SceneId || IsChapterDone;

    /// <summary>
    /// True only at the end of the last chapter, not of each one: both the chapter number and its
    /// level count must have reached the table's totals.
    /// </summary>
    private bool IsChapterDone => Game.Save.curSceneId >= Global.csvLevel.unitDic.Count
        && Game.Save.completeLevel >= Global.csvLevel.GetLevelCountBySceneId(Game.Save.curSceneId);

    private string? Home()
    {
        // The home view can be active while something covers it, so the play button must be
        // reachable too.
        if (!Ui.homeView.Object.ActiveInScene || !IsReachable(Ui.playText.Object.FindInParents<Button>()!))
            return null;

        if (Ui.achieveRedDot.ActiveInScene && Press(Ui.achieveBtn.Get<Button>()!))
            return "opens the achievements";

        if (Ui.preFullText.Object.ActiveInScene && Press(Ui.preText))
        {
            // Arms the tap in Begging, which sets it back once the gold is collected.
            hasCollected = false;
            return "goes begging for the waiting gold";
        }

        if (IsChapterDone && Groups.Any(group => !Game.User.OwnsSkin(group.SkinId)) && Press(Ui.skinBtn.Get<Button>()!))
            return "opens the wardrobe";

        // Either reason leads to the mystic levels: an owned group with levels left, or a missing
        // skin that a chapter waits for or that is due at the end.
        var unfinished = Groups.Any(group => Game.User.OwnsSkin(group.SkinId)
            && Game.User.MysticCompleteCount(group.SceneId) < Global.csvMystic.GetSubCount(group.SceneId));
        var needsSkin = Groups.Any(group => !Game.User.OwnsSkin(group.SkinId) && IsDue(group));
        if ((unfinished || needsSkin) && Press(Ui.mysticBtn))
            return "opens the mystic levels";

        if (IsFinished)
            return null;

        return Press(Ui.playText) ? "plays" : null;
    }

    public bool IsFinished => IsChapterDone && Groups.All(group => Game.User.OwnsSkin(group.SkinId))
        && Groups.All(group => Game.User.MysticCompleteCount(group.SceneId) >= Global.csvMystic.GetSubCount(group.SceneId));

    private string? Play()
    {
        var controller = Controller.instance;
        if (controller is null || controller.curStatus != Controller.Status.play || !Ui.gameView.Object.ActiveInScene)
            return null;

        if (controller != level)
            (level, stepsPlayed) = (controller, 0);
        var steps = Controller.curLevelUnit!.stepRecordDatas;
        // The solution is used up, so he waits for the end view to open.
        if (stepsPlayed >= steps.Count)
            return null;

        // Read before the step is played, so the messages and Won name the level that the step
        // belonged to.
        var row = Controller.curLevelUnit;
        var step = steps[stepsPlayed++];
        Assert.True(Game.PlayStep(step), $"A round of {row.Map} never closed");
        // A recorded solution must win with its last step: any other status, or a reason for
        // losing, fails the test.
        if (stepsPlayed == steps.Count)
        {
            Assert.Equal((Controller.Status.end, null), (controller.curStatus, controller.LostBy));
            Won.Add(row.Map);
        }
        return $"folds {step} in {row.SceneId}-{row.Id}";
    }

    private static bool IsWithin(Transform? node, Transform ancestor)
    {
        for (; node is not null; node = node.Parent)
            if (node == ancestor)
                return true;
        return false;
    }

    /// <summary>Drags a list by a third of the screen towards something that lies beyond its edge, from a point of it
    /// that can be seen, and only once the list has come to rest.</summary>
    private bool Scroll(UiRect list, UiRect toward)
    {
        // Two looks half a second apart tell whether the list is at rest; if it moved, the caller
        // gets false and tries on a later turn.
        var before = list.ScreenCenter;
        Game.Run(SettleTime);
        // Kept within the middle half of the screen, as the centre of a long list may lie outside
        // it. The hit test then makes sure that the drag would start on the list itself.
        var start = Vector2.Clamp(list.ScreenCenter, Screen.Size / 4, Screen.Size * 3 / 4);
        if (list.ScreenCenter != before || Pointer.HitTest(start) is not { } hit || !IsWithin(hit.Transform, list.Transform))
            return false;

        // The list follows the pointer, so a target at a smaller Y is brought in by dragging
        // towards a greater Y, and the other way round.
        var up = toward.ScreenCenter.Y < list.ScreenCenter.Y ? 1 : -1;
        Game.Press(start);
        for (var i = 1; i <= 6; i++)
            Game.MovePointer(start + new Vector2(0, up * Screen.Height / 3 * i / 6));
        Game.Release();
        Game.Run(1);
        return true;
    }

    private bool Press(Component target) => Presses.Press(Game, target);
}
