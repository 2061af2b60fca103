namespace Marrowvale.Authoring;

/// <summary>
/// A new player keen to go on, who sees only the screen: each turn he presses one thing, or waits a little. Stories,
/// the guides and adverts are watched to their end; levels are won by their recorded steps. He goes home after the
/// levels that he is told to, takes the daily gift, looks into the wardrobe once and then into the settings, restarts
/// the levels that he is told to once after their first fold, watches the adverts that he is told to, and turns the
/// others down.
/// </summary>
internal sealed class NewPlayer(HeadlessHost game, TextWriter trail)
{
    private const float TurnWait = 0.25f;

    /// <summary>Longer than any story, advert or walk over the chapter map.</summary>
    private const float LongestWait = 90;

    /// <summary>How long the wardrobe is left open.</summary>
    private const float WardrobeTime = 3;

    /// <summary>How long he looks at the settings before he closes them.</summary>
    private const float SettingsTime = 1;

    private Controller? level;
    private int stepsPlayed;
    private float idle;
    private float wardrobeOpen;
    private bool hasSeenWardrobe;
    private bool hasSeenSettings;

    /// <summary>The level that he went home from: home comes with the next.</summary>
    private Controller? left;

    /// <summary>The levels after whose end screen he goes home.</summary>
    public HashSet<string> HomeAfter { get; } = [];

    /// <summary>The levels whose multiplied gold he watches an advert for.</summary>
    public HashSet<string> MultipliesGoldIn { get; } = [];

    /// <summary>The levels whose box he opens again for an advert, where it offers that.</summary>
    public HashSet<string> OpensBoxAgainIn { get; } = [];

    /// <summary>The levels that he restarts from the level's own button once, after the first fold.</summary>
    public HashSet<string> RestartsIn { get; } = [];

    /// <summary>The level that home came after, until he leaves home.</summary>
    public string? HomeFrom { get; private set; }

    /// <summary>Home has come, after any story or map on the way, since he left a level for it.</summary>
    public bool IsHome => HomeFrom is not null && Controller.instance != left && Ui.homeView.Object.ActiveInScene
        && !Ui.skipText.Object.ActiveInScene && !Ui.mapUI.Object.ActiveInScene;

    /// <summary>Home and nothing over it, after a level that he went home from.</summary>
    public bool IsRestingHome => IsHome && !Ui.guideView.Object.ActiveInScene
        && !Ui.dailyRewardView.Object.ActiveInScene && !Ui.skinView.Object.ActiveInScene && !Ui.getView.Object.ActiveInScene
        && !Ui.settingView.Object.ActiveInScene
        && CanPress(Ui.playText.Object.FindInParents<Button>()!);

    /// <summary>He leaves the end screen to whoever waits for it to rest.</summary>
    public bool StaysAtEndScreen { get; set; }

    /// <summary>The end screen with nothing more to open, take or turn down on it.</summary>
    public bool IsRestingAtEndScreen
    {
        get
        {
            var end = Ui.endView;
            return end.Object.ActiveInScene && end.btnRect.Object.ActiveInScene && !Ui.getView.Object.ActiveInScene
                && !PlayedMoment.IsShown(end.doublePopup) && !PlayedMoment.IsShown(Ui.popUpBox)
                && !end.preyUnlockView.Object.ActiveInScene && !end.boxMask.Object.ActiveInScene
                && CanPress(end.homeText.Object.FindInParents<Button>()!);
        }
    }

    public HashSet<string> Seen { get; } = [];

    private static MainUI Ui => Controller.instance.mainUI;

    /// <summary>Plays turns until something holds, and fails when nothing could be pressed for long.</summary>
    public void PlayUntil(Func<bool> condition, string what)
    {
        while (!condition())
            Turn(what);
    }

    /// <summary>Steps until something holds, pressing nothing.</summary>
    public void Await(Func<bool> condition, string what)
    {
        if (!game.RunUntil(condition, LongestWait))
            throw new InvalidOperationException($"{what} did not come in {LongestWait} s");
    }

    /// <summary>Watches the advert that was just asked for to its end.</summary>
    public void WatchAdvert()
    {
        Await(() => World.Find<AdvertClip>() is not null, "The advert");
        Await(() => World.Find<AdvertClip>() is null, "The advert's end");
        Seen.Add("an advert");
    }

    /// <summary>Presses a button as a player would: once it has come to rest, where nothing lies over it.</summary>
    public bool Press(Component target) => Presses.Press(game, target);

    private static bool CanPress(Button button) =>
        button.Interactable && Presses.IsReachable(button) && Presses.SeenOpacity(button.Transform) > 0.5f;

    private void Turn(string awaited)
    {
        var done = Act();
        if (done is not null)
        {
            Note(done);
            idle = 0;
            return;
        }

        game.Run(TurnWait);
        idle += TurnWait;
        if (idle > LongestWait)
        {
            throw new InvalidOperationException($"{awaited} did not come: nothing to press for {LongestWait} s");
        }
    }

    /// <summary>What he did, at the game's clock, as he does it.</summary>
    private void Note(string done) => trail.WriteLine($"  {Time.UnscaledNow,6:F1} s {PlayedMoment.Level}: {done}");

    private string? Act()
    {
        if (Controller.instance?.mainUI is null || World.Find<AdvertClip>() is not null)
            return null;

        if (Controller.instance.god.Object.ActiveInScene)
            Seen.Add("a guide");
        if (Ui.skipText.Object.ActiveInScene)
        {
            Seen.Add("a story");
            return null;
        }

        // A tutorial's overlay lets only the copy of the button that its hand points at be pressed.
        if (Ui.guideView.Object.ActiveInScene)
        {
            var copy = Ui.guideView.hand.Object.ActiveInScene ? Ui.guideView.Object.GetInChildren<Button>() : null;
            return copy is not null && Press(copy) ? Saw("a guide", "follows the tutorial's hand") : null;
        }

        return Dialogs() ?? Rewards() ?? LevelEnd() ?? Screens() ?? Home() ?? Play();
    }

    private string Saw(string what, string done)
    {
        Seen.Add(what);
        return done;
    }

    private string? Dialogs()
    {
        if (Press(Ui.askWatchEnd.okBtn))
        {
            WatchAdvert();
            return Saw("the ending", "watches the ending's advert");
        }

        if (Press(Ui.popUpBox.okBtn))
            return $"says yes to: {Ui.popUpBox.proText.Value}";

        var multiply = Ui.endView.doublePopup;
        if (multiply.Object.ActiveInScene && MultipliesGoldIn.Contains(PlayedMoment.Level))
        {
            if (!Press(multiply.okBtn))
                return null;
            WatchAdvert();
            MultipliesGoldIn.Remove(PlayedMoment.Level);
            return Saw("the multiplied gold", "watches the advert for the multiplied gold");
        }

        return multiply.cancleText is { } single && Press(single) ? "keeps the gold single" : null;
    }

    private string? Rewards()
    {
        var get = Ui.getView;
        if (!get.Object.ActiveInScene)
            return null;
        if (Press(get.giveUpText) || Press(get.goldAdGiveupText))
            return "turns down an advert";
        return Press(get.getBtn) ? Saw("a reward", $"collects: {get.titleText.Value}") : null;
    }

    private string? LevelEnd()
    {
        var end = Ui.endView;
        if (!end.Object.ActiveInScene)
            return null;

        Seen.Add("an end screen");
        if (Press(end.preyUnlockView.giveUpText))
            return "turns down a begging skill";
        if (Press(end.getText))
            return Saw("a box", "opens the box");
        var map = PlayedMoment.Level;
        if (OpensBoxAgainIn.Contains(map) && Press(end.adBtnText))
        {
            WatchAdvert();
            OpensBoxAgainIn.Remove(map);
            return Saw("the box opened again", "watches the advert to open the box again");
        }
        if (Press(end.giveUpText))
            return "turns down a second box";

        if (StaysAtEndScreen)
            return null;
        if (!HomeAfter.Contains(map))
            return Press(end.nextText) ? "goes on" : null;
        if (!Press(end.homeText))
            return null;
        (HomeFrom, left, _) = (map, Controller.instance, HomeAfter.Remove(map));
        return "goes home";
    }

    private string? Screens()
    {
        if (Ui.dailyRewardView.Object.ActiveInScene)
            return Press(Ui.dailyRewardView.getText) ? Saw("the daily gift", "takes the daily gift") : null;

        var box = Ui.timeBox.Object.Get<TimeBox>();
        if (box.doublePopup.cancleText is { } single && Press(single))
            return "takes the timed box's gold";

        if (Ui.skinView.Object.ActiveInScene)
        {
            // He looks at the outfits for a while, and goes back.
            if (wardrobeOpen < WardrobeTime)
            {
                game.Run(WardrobeTime);
                wardrobeOpen = WardrobeTime;
                return "looks at the outfits";
            }
            return Press(Ui.skinView.backRect) ? Saw("the wardrobe", "leaves the wardrobe") : null;
        }

        // He looks at the switches for a moment and closes the panel, which stays in the scene while it shrinks away.
        if (Ui.settingView.Object.ActiveInScene)
        {
            if (hasSeenSettings)
                return null;
            game.Run(SettingsTime);
            if (!Press(Ui.settingView.rectTf.Transform.FindDescendant("Close")!))
                return null;
            hasSeenSettings = true;
            return Saw("the settings", "closes the settings");
        }

        // A locked chapter's map leads to the mystic levels, which he leaves for home.
        if (Ui.mapUI.Object.ActiveInScene)
            return Press(Ui.mapUI.gotoMysticText) ? "goes from the map to the mystic levels" : null;
        if (Ui.mysLevelView.Object.ActiveInScene)
            return Press(Ui.mysLevelView.Transform.FindDescendant("Back")!) ? "leaves the mystic levels" : null;

        if (Ui.achieveView.Object.ActiveInScene)
            return Press(Ui.achieveView.Transform.FindDescendant("Close")!) ? "closes the achievements" : null;

        if (Ui.preyView.Object.ActiveInScene)
            return Press(Ui.preyView.Transform.FindDescendant("Back")!) ? "leaves the begging" : null;

        return null;
    }

    private string? Home()
    {
        if (!Ui.homeView.Object.ActiveInScene || !CanPress(Ui.playText.Object.FindInParents<Button>()!))
            return null;

        if (!hasSeenWardrobe && Ui.skinBtn.ActiveInScene && Press(Ui.skinBtn.Get<Button>()!))
        {
            hasSeenWardrobe = true;
            return "opens the wardrobe";
        }
        if (hasSeenWardrobe && !hasSeenSettings && Press(Ui.top.Transform.FindDescendant("Settings")!))
            return "opens the settings";

        // Home is measured by whoever waits for it to rest.
        if (HomeFrom is not null)
            return null;
        return Press(Ui.playText) ? "plays" : null;
    }

    /// <summary>Lets him leave home.</summary>
    public void LeaveHome() => HomeFrom = null;

    private string? Play()
    {
        var controller = Controller.instance;
        if (controller.curStatus != Controller.Status.play || !Ui.gameView.Object.ActiveInScene)
            return null;

        if (controller != level)
            (level, stepsPlayed) = (controller, 0);
        var row = Controller.curLevelUnit!;
        if (stepsPlayed >= row.stepRecordDatas.Count)
            return null;

        if (stepsPlayed == 1 && RestartsIn.Contains(row.Map))
        {
            if (!Press(Ui.refreshBtn))
                return null;

            // The level is built anew from the next frame on, and the old one must not take another fold.
            Await(() => Controller.instance != controller, "The restarted level");
            RestartsIn.Remove(row.Map);
            return Saw("a restart", "restarts the level");
        }

        var step = row.stepRecordDatas[stepsPlayed++];
        if (!game.PlayStep(step))
            throw new InvalidOperationException($"A round of {row.Map} never closed");
        if (stepsPlayed == row.stepRecordDatas.Count && (controller.curStatus, controller.LostBy) != (Controller.Status.end, null))
            throw new InvalidOperationException($"The recorded steps of {row.Map} did not win it");
        return $"folds {step}";
    }

    /// <summary>Asks for a tip as the level waits for its first swipe, and watches its advert.</summary>
    public void AskForTip()
    {
        Await(AdManager.Instance.IsRewardAdReady, "A loaded advert");
        PlayUntil(() => Controller.instance?.curStatus == Controller.Status.play && Ui.gameView.Object.ActiveInScene
            && Controller.instance != level, "The level's start");
        Await(() => Press(Ui.tipBtn), "The tip button");
        WatchAdvert();
        Seen.Add("the tip");
        Note("watches the tip's advert");
    }
}
