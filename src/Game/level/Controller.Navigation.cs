/*
 * Takes the player out of the running level to another level, the home screen, the wardrobe or the
 * begging screen, and puts some rewards behind a video. The handlers that change level end in
 * Reload, which leaves its choice in static fields and loads the scene again, for OnStarted to
 * read. The wardrobe and begging screens load nothing: their methods come in pairs, and the second
 * brings back what the first put out of sight.
 */
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// Leaving the level, the one road to a rewarded advert, and making room for the wardrobe and the begging screen.
public sealed partial class Controller
{
    private const float ToastTime = 2;
    private const float WardrobeTime = 0.3f;

    private PopUpBoxData? adNotReadyData;

    /// <summary>Runs the handler only after a video that was watched to its end.</summary>
    public void ShowRewardAd(Action completeHandler, string adPositionType, string adPositionName)
    {
        // With adverts switched off the handler runs at once, and neither the click event nor
        // OnWatchAdComplete is reported.
        if (!Global.showAd)
        {
            completeHandler();
            return;
        }

        OnAdEventWithScene(EVENT_AD_BUTTON_CLICK, QV_AD_TYPE_REWARD, adPositionType, adPositionName);
        // The network is asked first, so an offline player gets text57 whether or not a video is
        // ready. Null means that nothing stands in the way.
        var refusal = !NetworkUtils.IsNetWorkAvailable() ? "text57" : !AdManager.Instance.IsRewardAdReady() ? "text56" : null;
        if (refusal is not null)
        {
            adNotReadyData ??= new PopUpBoxData { okTxt = Doc("text11"), hasCancle = false };
            adNotReadyData.content = Doc(refusal);
            PopUpBox.instance.show(adNotReadyData);
            return;
        }

        (adLevelCount, failCount) = (0, 0);
        (curAdPositionType, curAdPosition) = (adPositionType, adPositionName);
        AdManager.Instance.ShowRewardAd(Global.OnAdStart, Reward, Global.OnAdClose);

        void Reward()
        {
            UserData.OnWatchAdComplete();
            completeHandler();
        }
    }

    public void OnClickTip()
    {
        if (!isGuide)
            ShowRewardAd(OnTipAdComplete, QV_AD_POSTION_TYPE_TIP, QV_AD_POSTION_NAME_TIP);
    }

    public void OnClickRefresh()
    {
        // The same row is passed, so the level starts over. This counts as a failure towards the
        // next full-screen advert, unless a story is pending.
        Reload(curLevelUnit, showHome: false);
        if (!shouldStory)
            failCount++;
    }

    public void OnClickMystic(int sceneId, int levelId)
    {
        // Once this is set, CheckShouldGuideMystic no longer points the player to the mystic
        // levels.
        if (Preferences.GetInt(UserDataController.CACHE_GOLD_MYSTIC_TIP) <= 0)
            Preferences.SetInt(UserDataController.CACHE_GOLD_MYSTIC_TIP, 1);
        Reload(Global.csvMystic.GetUnitById2(sceneId, levelId), showHome: false);
    }

    public void OnClickNextLevel()
    {
        // After a main level the save decides. In a mystic group of five, level 3 leads to level
        // 4, and level 5 leads home.
        if (Row is not CsvMysticUnit)
            Reload(null, showHome: false);
        else if (Row.Id >= Global.csvMystic.GetSubCount(Row.SceneId))
            Reload(null, showHome: true);
        else
            Reload(Global.csvMystic.GetUnitById2(Row.SceneId, Row.Id + 1), showHome: false);
    }

    public void OnClickHome()
    {
        (shouldStoryAll, shouldOnlyStory, shouldStory) = (false, false, false);
        Reload(null, showHome: true);
    }

    /// <summary>
    /// Asks for the level and not for the home screen, despite the name; null lets the save choose.
    /// </summary>
    public void OnClickHomeWithTarget(CsvLevelUnit? levelUnit) => Reload(levelUnit, showHome: false);

    /// <summary>Starts the level, unless the way on leads through the mystic levels.</summary>
    public bool ClickStart()
    {
        var levels = Global.csvLevel;
        // True when the main levels are used up: with six chapters, chapter 6 is reached and all
        // its levels are won.
        if (Row is not CsvMysticUnit && UserData.CurSceneId >= levels.unitDic.Count
            && UserData.CompleteLevel >= levels.GetLevelCountBySceneId(Row.SceneId))
        {
            mainUI.OnClickMysterialLevel();
            ProBoxModule.instance.Show(Doc("text55"), ToastTime);
            return false;
        }

        if (mysticCondition > 0)
        {
            mainUI.mysLevelView.Show(mysticCondition);
            var group = Doc(Global.csvMystic.GetUnitById2(mysticCondition, 1)!.LevelName);
            ProBoxModule.instance.Show(Doc("text68", group), ToastTime);
            return false;
        }

        SetStatus(Status.pre);
        return true;
    }

    /// <summary>Whether the screens should point the player to the mystic levels.</summary>
    public bool CheckShouldGuideMystic() =>
        Preferences.GetInt(UserDataController.CACHE_GOLD_MYSTIC_TIP) <= 0 && UserData.CurSceneId == 2;

    public void OnShowSkin()
    {
        scene.Transform.MoveY(RoleSkinView.StageY, WardrobeTime);
        tileCanvas.Object.Get<Group>().Fade(0, WardrobeTime);
        // The outline goes at once while the tiles fade; OnHideSkin brings it back only when their
        // fade has ended.
        outlineRender.Object.Active = false;
        mainUI.Hide(false);
        mainUI.levelPanel.Object.Active = false;
    }

    public void OnHideSkin(bool showMain)
    {
        mainUI.levelPanel.Object.Active = true;
        scene.Transform.MoveY(GroundY, WardrobeTime);
        tileCanvas.Object.Get<Group>().Fade(1, WardrobeTime).OnComplete(() => outlineRender.Object.Active = true);
        if (showMain)
            mainUI.ShowHome();

        // The choice arrives through Preferences. Items hear of it only if it differs from
        // curRoleIdx, which is updated in the same call.
        var chosen = Preferences.GetInt(UserDataController.CACHE_ROLE_IDX);
        if (chosen != curRoleIdx)
            DispatchGameItemEvent(GameItemEvent.ChangeSkin, curRoleIdx = chosen);
    }

    public void OnShowPray(Action callback)
    {
        mainUI.ShowMask(MaskTime, () =>
        {
            mainUI.HideMask(MaskTime);
            // The level is switched off before the callback runs, and OnHidePrey switches it on
            // again after its own.
            mainUI.levelPanel.Object.Active = tileCanvas.Object.Active = scene.Object.Active = false;
            callback();
        });
        mainUI.Hide(false);
    }

    public void OnHidePrey(Action callback)
    {
        AudioController.Instance.PlayBg(scene.bgMusic, 0.1f, true);
        mainUI.ShowMask(MaskTime, () =>
        {
            mainUI.HideMask(MaskTime);
            mainUI.levelPanel.Object.Active = true;
            mainUI.RefreshPreyGold();
            callback();
            mainUI.ShowHome();
            tileCanvas.Object.Active = scene.Object.Active = true;
        });
    }

    /// <param name="row">Null lets the save choose.</param>
    internal static void Reload(CsvLevelUnit? row, bool showHome, bool guided = false)
    {
        // The old level plays this frame to its end, and needs a row until then.
        (curLevelUnit, isRowLeft) = (row ?? curLevelUnit, row is null);
        (mapName, shouldShowHome, isGuide) = (null, showHome, guided);
        // The fields set above are static and outlive this scene. With mapName cleared,
        // ChooseLevel follows the row and not a remembered map.
        Scenes.Load(SceneName);
    }

    /// <summary>The recorded solution begins on flat paper, so a level that has been folded starts again.</summary>
    private void OnTipAdComplete()
    {
        isGuide = true;
        // Reload overwrites isGuide with its argument, so guided must be passed or the solution
        // would not be shown.
        if (hasFolded)
            Reload(curLevelUnit, showHome: false, guided: true);
        else
            ChangeStatusToPlay();
    }
}
