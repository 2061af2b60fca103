namespace Marrowvale.Authoring;

/// <summary>What a player has in front of him at a frame, as the bench names it.</summary>
internal static class PlayedMoment
{
    public const string Play = "play";
    public const string Win = "win";
    public const string EndScreen = "end screen";
    public const string Home = "home";
    public const string Wardrobe = "the wardrobe";
    public const string Settings = "the settings";
    public const string Map = "the chapter map";
    public const string MysticLevels = "the mystic levels";
    public const string DailyGift = "the daily gift";
    public const string Story = "a story";
    public const string Advert = "an advert";
    public const string Offer = "an offer";
    public const string Reward = "a reward";
    public const string Loading = "loading";

    /// <summary>The level that the screen belongs to, or the one that home leads to.</summary>
    public static string Level => Controller.curLevelUnit?.Map ?? "";

    /// <summary>A dialog stays in the scene when it is closed; it is shown while its button can be reached.</summary>
    public static bool IsShown(PopUpBox dialog) =>
        dialog.Object.ActiveInScene && dialog.okBtn.Object.FindInParents<Button>() is { } ok && Presses.IsReachable(ok);

    /// <summary>
    /// A story is drawn under a root of its own, which stays, empty, once the level that follows is built; an ending's
    /// story has no skip control.
    /// </summary>
    private static bool IsStoryShown(Controller controller) =>
        controller.scene.Exists() && controller.scene.Object.ActiveInScene
        && controller.scene.Transform.Parent?.Object.Name == "storyRoot";

    public static string Now()
    {
        if (Controller.instance?.mainUI is not { } ui)
            return Loading;
        if (World.Find<AdvertClip>() is not null)
            return Advert;
        if (ui.mapUI.Object.ActiveInScene)
            return Map;
        if (ui.skipText.Object.ActiveInScene)
            return Story;
        if (ui.getView.Object.ActiveInScene)
            return Reward;
        if (IsShown(ui.askWatchEnd) || IsShown(ui.popUpBox) || IsShown(ui.endView.doublePopup))
            return Offer;
        if (ui.skinView.Object.ActiveInScene)
            return Wardrobe;
        if (ui.settingView.Object.ActiveInScene)
            return Settings;
        if (ui.mysLevelView.Object.ActiveInScene)
            return MysticLevels;
        if (ui.dailyRewardView.Object.ActiveInScene)
            return DailyGift;
        if (ui.endView.Object.ActiveInScene)
            return EndScreen;

        // The dialogs, rewards and end screen that follow an ending's story come over it.
        if (IsStoryShown(Controller.instance))
            return Story;
        if (ui.homeView.Object.ActiveInScene && ui.homeView.Object.Get<Group>().TakesPointer)
            return Home;
        return Controller.instance.curStatus switch
        {
            Controller.Status.end => Win,
            Controller.Status.play or Controller.Status.folding or Controller.Status.wait => Play,
            _ => Loading,
        };
    }
}
