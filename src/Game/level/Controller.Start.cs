/*
 * Picks the level when the scene starts and brings it on screen. OnStarted calls ChooseLevel
 * first, since the steps after it read Row, and then takes one of three roads: the locked chapter,
 * the story or the level itself. Each ends in LoadScene unless the story leads elsewhere, and
 * LoadScene opens either the home screen or the game. The static fields set by Reload steer the
 * choice, and the save fills in what they leave open.
 */
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// Choosing the level and showing it.
public sealed partial class Controller
{
    /// <summary>No full-screen advert comes until more levels than this are won.</summary>
    private const int AdFreeLevels = 4;

    /// <summary>The player has left <see cref="curLevelUnit"/>, and the save chooses the next.</summary>
    private static bool isRowLeft;

    /// <summary>The place in the skin table of what the figures wear.</summary>
    public int curRoleIdx;

    /// <summary>The mystic group that must be finished before the next chapter opens, or 0.</summary>
    public int mysticCondition;

    private static bool IsStoryDue =>
        shouldStory || (Row is CsvMysticUnit ? !UserData.MysticHasGuide(Row.SceneId) : UserData.storyNum < Row.SceneId);

    /// <summary>
    /// With GuideFail at 0 the god comes on any try; with 1 or more, only when lastFailId is this
    /// very row.
    /// </summary>
    private static bool IsGodDue => Row.Guide >= 1 && (Row.GuideFail == 0 || (lastFailId == Row && Row.GuideFail >= 1));

    public void LoadScene()
    {
        scene?.Object.Destroy();
        storyHolder?.Object.Destroy();
        storyHolder = null;
        mainUI.HideMask(MaskTime);
        cubeCam.Object.Active = true;
        ChooseSkin();
        lineMat = lRdr.Material!;
        SetCurScene();

        // On the home screen the status is left alone until ClickStart sets pre; otherwise the
        // level goes there directly, and OnFrame begins the start help.
        if (shouldShowHome)
        {
            mainUI.ShowHome();
        }
        else
        {
            shouldShowHome = true;
            mainUI.ShowGame();
            SetStatus(Status.pre);
        }

        // The god brings the button back when he has spoken.
        if (IsGodDue)
            mainUI.tipBtn.Object.Active = false;
        OnPlay(PlayId, Row.Id);
    }

    /// <summary>Ends the level without a result, and clears it away.</summary>
    public void DestroyCurScene()
    {
        // The status must change first: it stops OnFrame and a pending CheckAfterFolding from
        // using the map destroyed below.
        SetStatus(Status.end);
        mapData.Object.Destroy();
        curLayer.Object.Destroy();
        scene.Object.Active = false;
    }

    protected override void OnStarted()
    {
        god.Object.Active = false;
        tipRoot.Object.Active = false;
        mainUI.SetSkip(false);

        ChooseLevel();
        (curScene, curLv) = (PlayId, Row.Id);
        // ChooseLevel has set this if the next chapter is locked, and it goes before a story that
        // is due. Only the road without either asks for a full-screen advert.
        if (mysticCondition > 0)
        {
            ShowLockedChapter();
        }
        else if (IsStoryDue)
        {
            mainUI.ShowMask(-1, LoadStory);
        }
        else
        {
            mainUI.ShowMask(-1, LoadScene);
            RequestFullscreenAd();
        }
    }

    private void ChooseLevel()
    {
        if (isRowLeft)
            (curLevelUnit, isRowLeft) = (null, false);
        if (mapName is not null)
        {
            shouldShowHome = false;
            curLevelUnit = RowOfMap(mapName);
            return;
        }

        curLevelUnit ??= NextLevelOfSave();
        // Remembered in a static field, so a scene that starts without Reload returns to this map
        // and skips the home screen.
        mapName = Row.Map;
    }

    /// <summary>A stored level that no main row names may be a mystic one; a name of neither plays as the main fallback.</summary>
    private static CsvLevelUnit RowOfMap(string map)
    {
        var row = Global.csvLevel.GetUnitByMapName(map);
        return row.Map == map ? row : Global.csvMystic.units.Find(unit => unit.Map == map) ?? row;
    }

    private CsvLevelUnit NextLevelOfSave()
    {
        var (levels, chapter, won) = (Global.csvLevel, UserData.CurSceneId, UserData.CompleteLevel);
        // With 4 of 10 levels won in chapter 2, this gives level 5. With all 10 won, the code
        // below looks to chapter 3.
        if (won < levels.GetLevelCountBySceneId(chapter))
            return levels.GetUnitBySceneAndLevel(chapter, won + 1)!;

        var lastWon = levels.GetUnitBySceneAndLevel(chapter, won)!;
        if (chapter >= levels.unitDic.Count)
        {
            (shouldShowHome, isGuide) = (true, false);
            return NextMysticLevel() ?? lastWon;
        }

        var next = levels.GetUnitBySceneAndLevel(chapter + 1, 1)!;
        var group = next.UnlockCondition;
        if (group <= 0 || UserData.IsMysticComplete(group))
            return next;

        // The row returned is only the last level won, to have a board to show; mysticCondition
        // makes ClickStart refuse to start it.
        mysticCondition = group;
        return lastWon;
    }

    private static CsvMysticUnit? NextMysticLevel()
    {
        foreach (var group in Global.csvMystic.units2.Select(rows => rows[0].SceneId))
        {
            var won = UserData.MysticCompleteCount(group);
            // Finished groups and those with a negative count are passed over. With 3 of 5 won,
            // level 4 is next.
            if (won >= 0 && won < Global.csvMystic.GetSubCount(group))
                return Global.csvMystic.GetUnitById2(group, won + 1);
        }
        return null;
    }

    private void ShowLockedChapter()
    {
        var locked = UserData.CurSceneId + 1;
        if (UserData.showHalfMapSceneNum < locked)
            mainUI.mapUI.Show(null, locked);
        // Without the home screen LoadScene would go straight into the level already won, past the
        // check in ClickStart.
        shouldShowHome = true;
        mainUI.ShowMask(-1, LoadScene);
    }

    private static void RequestFullscreenAd()
    {
        var isPastTheStart = UserData.CurSceneId >= 2 || (UserData.CurSceneId == 1 && UserData.CompleteLevel > AdFreeLevels);
        // Either counter is enough. If both have reached their gap, the advert is reported under
        // the passed level.
        var wonEnough = adLevelCount >= Setting.videoWinAdGap;
        if (!isPastTheStart || !(wonEnough || failCount >= Setting.videoFailAdGap) || !Global.showAd)
            return;

        curFullScreenPostion = wonEnough ? QV_AD_POSTION_NAME_PASS_LEVEL : QV_AD_POSTION_NAME_FAIL;
        AdManager.Instance.ShowFullscreenVideoAd(OnAdStart, Global.OnAdClose, null, Advertiser.NONE);

        // The counters are cleared only when the advert starts, so one that never starts is asked
        // for again at the next chance.
        static void OnAdStart()
        {
            Global.OnAdStart();
            (adLevelCount, failCount) = (0, 0);
        }
    }

    private void ChooseSkin()
    {
        curRoleIdx = Preferences.GetInt(UserDataController.CACHE_ROLE_IDX);
        // An index outside the table or a skin not owned falls back to 0, which is also saved, so
        // that OnHideSkin later compares equal values.
        if (Global.csvSkin.units.ElementAtOrDefault(curRoleIdx) is not { } skin || !UserData.OwnsSkin(skin.ID))
            Preferences.SetInt(UserDataController.CACHE_ROLE_IDX, curRoleIdx = 0);
    }
}
