using Marrowvale.Authoring;

namespace Marrowvale.Tests;

/// <summary>A short campaign in which one fold wins every level, for playing the screens through the pointer.</summary>
public static class SmallCampaign
{
    /// <summary>Boxes 1 to 3 give gold and 6 half a skin; level 1-4 is a gold level, and chapter 3 needs group 1.</summary>
    private const string Levels = """
        SceneId,Id,Map,Steps,Guide,GuideStep,IsGold,Key,UnlockCondition,EndReward,Scene,Story,EndStory,Res
        1,1,Gap,1;0;1,1,1,0,50,0,70,Meadow,MeadowOpening,MeadowEnding,Meadow
        1,2,Gap,1;0;1,0,0,0,100,0,0,,,,
        1,3,Gap,1;0;1,0,0,0,100,0,0,,,,
        1,4,Gap,1;0;1,0,0,1,30,0,0,,,,
        1,5,Gap,1;0;1,0,0,0,60,0,0,,,,
        2,1,Gap,1;0;1,0,0,0,100,0,0,Town,MeadowOpening,,Town
        2,2,Gap,1;0;1,0,0,0,100,0,0,,,,
        2,3,Gap,1;0;1,0,0,0,100,0,0,,,,
        2,4,Gap,1;0;1,0,0,0,100,0,0,,,,
        3,1,Gap,1;0;1,0,0,0,20,1,0,Workshop,MeadowOpening,,Workshop
        end
        """;

    private const string Mystics = """
        SceneId,Id,Map,Steps,Key,SkinId,Scene,Story,Res,LevelName,ItemName,ItemRes
        1,1,Gap,1;0;1,100,101,West,MeadowOpening,West,MysticWest,ItemWest,West
        2,1,Gap,1;0;1,100,105,Fair,MeadowOpening,Fair,MysticFair,ItemFair,Fair
        end
        """;

    private const string Gap = """
        {
          "paper": ["###"],
          "items": [
            { "template": "Player", "x": 0, "y": 0 },
            { "template": "Cube", "x": 0, "y": 0 },
            { "template": "Cube", "x": 2, "y": 0 },
            { "template": "Girl", "x": 2, "y": 0, "flipX": true }
          ]
        }
        """;

    public static HostOptions Options { get; } = new()
    {
        Content = new Dictionary<string, string>
        {
            ["Csv/Level.csv"] = Levels,
            ["Csv/MysticLevel.csv"] = Mystics,
            ["MapData/Gap.json"] = Gap,
        },
    };

    /// <summary>The preferences that say that a tutorial has been seen.</summary>
    public static string[] Tutorials => ["cacheOnlineGuideTip", "chacheTimeBox", "cacheAchieveTip", "cacheGoldMysticTip"];

    public static MainUI Ui => Controller.instance.mainUI;

    /// <summary>The home screen of a player who has seen every story and tutorial, and has no daily gift due.</summary>
    public static TestGame Home(int chapter, int won, Action<DataOnDisk>? change = null, HostOptions? options = null)
    {
        var save = new DataOnDisk { curSceneId = chapter, completeLevel = won, storyNum = 3, dailyRewardGetCount = 7 };
        change?.Invoke(save);
        var game = new TestGame(save, options ?? Options, () => Array.ForEach(Tutorials, tip => Preferences.SetInt(tip, 1)));
        game.AwaitAdverts();
        return game;
    }

    /// <summary>The begging screen, not for the first time ever.</summary>
    public static TestGame Begging(Action<DataOnDisk>? change = null, HostOptions? options = null)
    {
        var game = Home(2, 1, save => save.mysticDatas = [new(1, 1)], options);
        Preferences.SetInt(UserDataController.CACHE_EVER_OPEN_PREY, 1);
        change?.Invoke(game.Save);
        game.Use(Ui.preText);
        game.Run(1.5f);
        return game;
    }

    public static void OwnEverySkin(DataOnDisk save) =>
        save.skins = [.. Enumerable.Range(1, 6).Concat(Enumerable.Range(101, 6))
            .Select(id => new SkinData { skinId = id, isUnlock = true })];

    /// <summary>Taps the begging scene, slowly enough for each tap to count.</summary>
    public static void TapScene(this TestGame game, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            game.Click(Screen.Size / 2);
            game.Run(0.2f);
        }
    }

    /// <summary>Fills and opens the begging gift once the day's free gold is gone, and tells which offer it holds.</summary>
    public static (string Name, Component Accept, Component Decline) OpenGift(this TestGame game)
    {
        var view = Ui.preyView;
        game.TapScene(Setting.tapCount);
        game.Use(view.tapGift);
        return view.preyUnlockView.Object.Active ? ("Skill", view.preyUnlockView.unlockRect, view.preyUnlockView.giveUpText)
            : Ui.getView.Object.Active ? ("Skin", Ui.getView.adBtn, Ui.getView.giveUpText)
            : ("Gold", view.goldPopUp.okBtn, view.goldPopUp.cancleText!);
    }

    /// <summary>Waits until the pointer can reach a button, and clicks it.</summary>
    public static void Use(this TestGame game, Component button, int clicks = 1)
    {
        var target = button.Object.FindInParents<Button>()!;
        Assert.True(game.RunUntil(() => IsReachable(target)), $"{target.Object} cannot be reached");
        game.Run(0.6f);
        var point = target.Rect.ScreenCenter;
        for (var i = 0; i < clicks; i++)
            game.Click(point);
    }

    /// <summary>Makes the winning fold as soon as the level waits for it.</summary>
    public static void Fold(this TestGame game)
    {
        Assert.True(game.RunUntil(() => Controller.instance.curStatus == Controller.Status.play), "The level did not start");
        game.Run(0.6f);
        game.PlayStep(Controller.curLevelUnit!.stepRecordDatas[0]);
    }

    /// <summary>From the home screen to the buttons of the level end.</summary>
    public static EndView WinLevel(this TestGame game)
    {
        game.Use(Ui.playText);
        game.Fold();
        Assert.True(game.RunUntil(() => Ui.endView.btnRect.Object.ActiveInScene), "The level was not won");
        return Ui.endView;
    }

    /// <summary>Wins the chapter's last level from home and watches the advert of its ending; returns the gold before.</summary>
    public static int WinAndWatchTheEnding(this TestGame game)
    {
        game.Use(Ui.playText);
        game.Fold();
        var gold = game.Save.gold;
        game.Use(Ui.askWatchEnd.okBtn);
        game.WatchAdvert();
        return gold;
    }

    /// <summary>Closes the reward screen with two quick presses, which must count as one.</summary>
    public static void Collect(this TestGame game)
    {
        game.Use(Ui.getView.getBtn, clicks: 2);
        game.Run(0.5f);
    }
}
