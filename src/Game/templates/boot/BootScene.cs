/*
 * Builds the objects the game needs from the start: the sound player, and one root object that
 * carries the user data, the settings, the global controller, the runtime data and the adverts.
 * Register ties the build to the scene's name and also registers the advert's template. The
 * private methods below put together the settings, with sounds, sprites, languages and daily
 * rewards.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The first scene: everything in it lives for the whole run.</summary>
public static class BootScene
{
    public static void Register()
    {
        // Register only stores the two builders, so the sounds and sprites are not loaded until
        // the scene itself is built.
        Scenes.Add(GameSetup.BootScene, Build);
        Resources.AddTemplate(AdvertClip.TemplatePath, AdvertTemplate.Build);
    }

    private static void Build()
    {
        SoundPlayer.Build();
        // The root gets its name from GlobalController.ObjectName, so a lookup by that constant
        // goes on working if the name changes.
        var root = new SceneObject(GlobalController.ObjectName).Transform;
        var userData = root.With(new UserDataController());
        // The user data is attached first because the controller takes a reference to it. The
        // settings are attached while the controller's fields are being filled, and so are on the
        // root before the controller is.
        root.With(new GlobalController { settings = root.With(NewSettings()), userDataController = userData });
        root.With(new RuntimeDataManager());
        root.With(new AdManager { advertiserSettings = [PublisherAdverts()] });
    }

    /// <summary>
    /// Only the Android placements are filled in, and their values come from BuildSettings.
    /// </summary>
    private static AdvertiserSetting PublisherAdverts() => new()
    {
        advertiserType = Advertiser.TAMBER,
        android = true,
        rewardVideoID_Android = BuildSettings.RewardPlacement,
        videoID_Android = BuildSettings.FullScreenPlacement,
    };

    /// <summary>
    /// The order of the rewards is the order of the days: gold on days 1, 2, 4, 5 and 6, 1150 in
    /// all, and skins on days 3 and 7. The two languages come from separate calls, so changing one
    /// entry leaves the other alone.
    /// </summary>
    private static Setting NewSettings() => new()
    {
        // The game uses entry 1. Entry 0 is the place for a second translation.
        languages = [English(), English()],
        sevenRewards =
        [
            GoldDay(100, advertTimes: 3),
            GoldDay(150, advertTimes: 3),
            new SevenRewards(RewardType.Skin, 6, "DailyHalfSkin", extraVal: 1),
            GoldDay(200, advertTimes: 3),
            GoldDay(300, advertTimes: 2),
            GoldDay(400, advertTimes: 2),
            new SevenRewards(RewardType.Skin, 105, "DailyWholeSkin", extraVal: 2),
        ],
        dissolveMat = new Material("Dissolve"),
        unvisualMat = new Material("Unvisual"),
        wallLineMat = new Material(),
        countNum = [.. Sprite.LoadAll("Digits")],
        roofPrefab = Template.Load("Level/Roof"),
        shoot = AudioClip.Load("audio/shoot"),
        fire = AudioClip.Load("audio/fire"),
        btn = AudioClip.Load("audio/btn"),
        stone = AudioClip.Load("audio/stone"),
        push = AudioClip.Load("audio/push"),
        cage = AudioClip.Load("audio/cage"),
        paper = AudioClip.Load("audio/paper"),
        folding = AudioClip.Load("audio/folding"),
        transport = AudioClip.Load("audio/transport"),
        tube = AudioClip.Load("audio/tube"),
        failLaugh = AudioClip.Load("audio/failLaugh"),
        updownFloor = AudioClip.Load("audio/updownFloor"),
        switchHandler = AudioClip.Load("audio/switchHandler"),
        bomb = AudioClip.Load("audio/bomb"),
        moonBox = AudioClip.Load("audio/moonBox"),
        cannon = AudioClip.Load("audio/cannon"),
        coin = AudioClip.Load("audio/coin"),
        lazerMirror = AudioClip.Load("audio/lazerMirror"),
        key = AudioClip.Load("audio/key"),
        win = AudioClip.Load("audio/win"),
        reward = AudioClip.Load("audio/reward"),
        mapMove = AudioClip.Load("audio/mapMove"),
        goldTalk = AudioClip.Load("audio/goldTalk"),
        eat = AudioClip.Load("audio/eat"),
        scaryBreath = AudioClip.Load("audio/scaryBreath"),
        cryAngle = AudioClip.Load("audio/cryAngle"),
        notice = AudioClip.Load("audio/notice"),
        kiss = AudioClip.Load("audio/kiss"),
        fan = AudioClip.Load("audio/fan"),
        poisonDead = AudioClip.Load("audio/poisonDead"),
        crashDead = AudioClip.Load("audio/crashDead"),
        dogCry = AudioClip.Load("audio/dogCry"),
        spell = AudioClip.Load("audio/spell"),
    };

    /// <summary>
    /// Gold needs no name, so the third place, where the skins have theirs, stays empty. The number
    /// of adverts goes in the fourth.
    /// </summary>
    private static SevenRewards GoldDay(int gold, int advertTimes) => new(RewardType.Gold, gold, "", advertTimes);

    /// <summary>
    /// Makes a new object at each call. A second translation needs its own document path and its
    /// own sprites, since the banners and lettering are pictures with words in them.
    /// </summary>
    private static Language English() => new()
    {
        lan = SystemLanguage.English,
        lanName = "English",
        docPath = "Language/English",
        sprWin = Sprite.Load("Ui/Banners#win"),
        sprTip = Sprite.Load("Ui/Home#tip"),
        sprOpenNow = Sprite.Load("Ui/Home#openNow"),
        sprMi = Sprite.Load("Ui/Lettering#mystic"),
        sprCode = Sprite.Load("Ui/Lettering#thanks"),
    };
}
