using Marrowvale.Authoring;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>
/// Seeded random presses, swipes and waits over all screens, with adverts that fail, break and are skipped. The game must
/// never throw, leave a round open, keep the player from a level or home, or let gold drop below zero.
/// A short run is part of every test run; the long one is asked for through the environment:
/// <c>RANDOM_PLAY_EVENTS=200000 RANDOM_PLAY_SEED=1 ./test.sh --filter RandomPlay</c>.
/// </summary>
public sealed class RandomPlayTests
{
    public enum Start { Fresh, MidGame, Finished }

    private const int ShortRun = 1500;
    private const int Chapters = 6;
    private const int LevelsAChapter = 10;
    private const int MysticGroups = 6;
    private const int EventsAGame = 2000;

    /// <summary>Longer than any story, advert or round.</summary>
    private const float LongestRound = 60;

    private static int Events => int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAY_EVENTS"), out var n) ? n : ShortRun;

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAY_SEED"), out var n) ? n : 1;

    [Theory]
    [InlineData(Start.Fresh)]
    [InlineData(Start.MidGame)]
    [InlineData(Start.Finished)]
    public void RandomPlayBreaksNothing(Start start)
    {
        var events = Events / 3;
        for (var played = 0; played < events; played += EventsAGame)
        {
            var seed = Seed * 1000 + (int)start * 100 + played / EventsAGame;
            var random = new Random(seed);
            using var game = new TestGame(SaveFor(start, random), new HostOptions { Seed = seed });
            var player = new RandomPlayer(game, random);
            for (var i = 0; i < Math.Min(EventsAGame, events - played); i++)
                player.PlayOne($"seed {seed}, event {i}");

            Assert.True(player.FindsAWayOn(), $"seed {seed}: no way to a level or home from here");
            Assert.InRange(game.OnDisk.gold, 0, int.MaxValue);
        }
    }

    [Fact]
    public void AWayOnIsNotFoundWhereThereIsNone()
    {
        using var game = Home(2, 1);
        Ui.ShowMask(0, null);
        Assert.False(new RandomPlayer(game, new Random(1)).FindsAWayOn());
    }

    /// <summary>Once found at random: the box opened before the double gold offer came, and the advert was watched.</summary>
    [Fact]
    public void TheDoubledGoldAfterAQuickBoxLeavesTheBoxItsWayOn()
    {
        using var game = Home(1, 5, options: new HostOptions());
        game.Use(Ui.playText);
        game.Fold();
        foreach (var step in Controller.curLevelUnit!.stepRecordDatas.Skip(1))
            game.PlayStep(step);

        var box = Ui.endView;
        Assert.True(game.RunUntil(() => IsReachable(box.getBtn.Get<Button>())), "The box was not offered");
        game.Click(box.getBtn.Get<Button>());
        game.Use(Ui.getView.getBtn);
        game.Use(box.doublePopup.okBtn);
        game.WatchAdvert();
        game.Use(Ui.getView.getBtn);

        var giveUp = box.giveUpText.Object.FindInParents<Button>()!;
        Assert.True(game.RunUntil(() => IsReachable(giveUp) || !box.boxMask.Object.ActiveInScene), "The box kept its veil");
        if (box.boxMask.Object.ActiveInScene)
            game.Use(box.giveUpText);
        game.Use(box.nextText);
        Assert.True(game.RunUntil(() => Controller.instance.curStatus == Controller.Status.play), "The next level did not start");
    }

    /// <summary>The last group is a single level.</summary>
    private static int LevelsIn(int group) => group == MysticGroups ? 1 : 6;

    /// <summary>A mid-game save lies somewhere in the campaign, so that each game sees other levels and stories.</summary>
    private static DataOnDisk? SaveFor(Start start, Random random)
    {
        if (start == Start.Fresh)
            return null;

        var isFinished = start == Start.Finished;
        var chapter = isFinished ? Chapters : random.Next(1, Chapters + 1);
        var groups = isFinished ? MysticGroups : random.Next(0, chapter);
        return new DataOnDisk
        {
            curSceneId = chapter,
            completeLevel = isFinished ? LevelsAChapter : random.Next(LevelsAChapter),
            storyNum = isFinished ? chapter : chapter - random.Next(2),
            gold = random.Next(3000),
            showMapSceneId = Math.Max(1, chapter - random.Next(2)),
            showHalfMapSceneId = Math.Max(1, chapter - random.Next(2)),
            watchedEndSceneId = [.. Enumerable.Range(1, isFinished ? Chapters : chapter - 1)],
            mysticDatas = [.. Enumerable.Range(1, groups).Select(group =>
                new MystLvData(group, isFinished || group < groups ? LevelsIn(group) : random.Next(LevelsIn(group) + 1))
                {
                    hasGuide = isFinished || random.Next(4) > 0,
                })],
            skins = [.. Enumerable.Range(1, 6).Concat(Enumerable.Range(101, 6))
                .Where(id => id == 1 || isFinished || random.Next(3) == 0)
                .Select(id => new SkinData { skinId = id, isUnlock = true })],
            dailyRewardGetCount = random.Next(8),
        };
    }

    /// <summary>Plays one event at a time, chosen at random, and checks the game after each.</summary>
    private sealed class RandomPlayer(TestGame game, Random random)
    {
        private const float WayOnTime = 120;

        private static readonly HashSet<string> OnwardButtons = ["Play", "Next", "Skip", "Get", "Ok", "Close", "Back"];

        private Controller? roundOf;
        private double roundSince;

        /// <summary>The level whose recorded solution is being followed, and how far; a fold of its own ends that.</summary>
        private Controller? scriptOf;
        private int scriptStep;

        public void PlayOne(string name)
        {
            try
            {
                var mayStartARound = !IsInRound();
                var swiped = Act();
                Check(mayStartARound && swiped);
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                throw new Exception($"{name}: {e.Message}", e);
            }
        }

        /// <summary>Presses buttons, mostly the visible ones, until the home screen or a level waits for the player.</summary>
        public bool FindsAWayOn()
        {
            for (var left = WayOnTime; left > 0; left -= 0.5f)
            {
                if (IsAtAWayOn())
                    return true;
                game.Run(0.5f);
                if (IsAtAWayOn())
                    return true;
                if (ReachableButtons() is { Count: > 0 } buttons)
                    game.Click(buttons[random.Next(buttons.Count)].Rect.ScreenCenter);
            }
            return false;
        }

        private static bool IsAtAWayOn()
        {
            if (Controller.instance is not { } level || !level.Exists() || Input.IsCaptured)
                return false;
            if (Ui.homeView.Object.ActiveInScene && IsReachable(Ui.playText.Object.FindInParents<Button>()!))
                return true;
            return level.curStatus == Controller.Status.play && Swipes.Possible().Any(CanBePressed);
        }

        private static bool CanBePressed(StepRecordData step) =>
            Controller.instance.StacksOfLine(step.isX == 1, step.XorY)
                .Any(stack => Pointer.HitTest(stack[^1].imgRect.ScreenCenter)?.Object.Find<TileImg>() is not null);

        private static List<Button> ReachableButtons() =>
            [.. World.All<Button>().Where(button => button.Interactable && IsReachable(button))];

        /// <returns>Whether it swiped, which may start a round.</returns>
        private bool Act()
        {
            // A level that waits for a fold mostly gets one, or no level would ever be won.
            var roll = random.Next(100);
            var foldShare = Controller.instance is { curStatus: Controller.Status.play } level && level.Exists() ? 30 : 0;
            if (roll < 35 - foldShare)
                PressAButton();
            else if (roll < 50 - foldShare)
                game.Click(RandomPoint(), random.Next(20) == 0 ? PointerButton.Secondary : PointerButton.Primary);
            else if (roll < 70)
            {
                Swipe();
                return true;
            }
            else if (roll < 95)
                game.Step(random.Next(10) == 0 ? random.Next(300, 1800) : random.Next(1, 180));
            else if (roll < 97)
                game.Clock.Now += TimeSpan.FromMinutes(random.Next(1, 3 * 24 * 60));
            else
                BreakAdverts();
            return false;
        }

        private void PressAButton()
        {
            var buttons = ReachableButtons();
            if (buttons.Count == 0)
            {
                game.Step();
                return;
            }

            // A player who wants to go on often finds the way; now and then a button is hit twice in one frame.
            var onwards = buttons.FindAll(button => OnwardButtons.Contains(button.Object.Name));
            var choice = onwards.Count > 0 && random.Next(3) == 0 ? onwards : buttons;
            var point = choice[random.Next(choice.Count)].Rect.ScreenCenter;
            var presses = random.Next(6) == 0 ? 2 : 1;
            for (var i = 0; i < presses; i++)
            {
                Input.Enqueue(InputEvent.Button(PointerButton.Primary, true, point));
                Input.Enqueue(InputEvent.Button(PointerButton.Primary, false, point));
            }
            game.Step(random.Next(3) == 0 ? random.Next(1, 30) : 1);
        }

        /// <summary>
        /// Mostly the next fold of the level's solution, so that levels are won and what follows a win is seen; else a fold
        /// that the paper allows, or a drag from anywhere to anywhere. Either of those leaves the solution behind.
        /// </summary>
        private void Swipe()
        {
            var level = Controller.instance;
            var isPlaying = level.Exists() && level.curStatus == Controller.Status.play;
            if (isPlaying && scriptOf != level)
                (scriptOf, scriptStep) = (level, 0);

            var script = isPlaying ? Controller.curLevelUnit!.stepRecordDatas : [];
            var roll = random.Next(20);
            if (roll < 17 && scriptStep >= 0 && scriptStep < script.Count && CanBePressed(script[scriptStep]))
            {
                game.Swipe(script[scriptStep++]);
                return;
            }

            scriptStep = isPlaying ? -1 : scriptStep;
            var folds = isPlaying ? Swipes.Possible().Where(CanBePressed).ToList() : [];
            if (roll < 19 && folds.Count > 0)
            {
                game.Swipe(folds[random.Next(folds.Count)]);
                return;
            }

            var (from, to) = (RandomPoint(), RandomPoint());
            game.Press(from);
            for (var i = 1; i <= 3; i++)
                game.MovePointer(Vector2.Lerp(from, to, i / 3f));
            if (random.Next(4) == 0)
                game.Step(random.Next(1, 60));
            game.Release();
        }

        private void BreakAdverts()
        {
            var platform = LocalPlatform.Instance;
            platform.FailsLoads = random.Next(3) == 0;
            platform.HasNetwork = random.Next(5) > 0;
            platform.ForcedEnd = (ClipEnd)random.Next(3);
        }

        private Vector2 RandomPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

        private static bool IsInRound() => Controller.instance is { } level && level.Exists()
            && level.curStatus is Controller.Status.folding or Controller.Status.wait;

        /// <param name="mayHaveStartedARound">A swipe from play may have closed a round and opened the next.</param>
        private void Check(bool mayHaveStartedARound)
        {
            Assert.True(game.User.gold >= 0, $"Gold is {game.User.gold}");
            var level = Controller.instance;
            var isInRound = IsInRound();
            if (!isInRound || roundOf != level || mayHaveStartedARound)
                (roundOf, roundSince) = (isInRound ? level : null, Time.Now);
            else
                Assert.True(Time.Now - roundSince < LongestRound, $"A round has been open for {Time.Now - roundSince:F0} s");
        }
    }
}
