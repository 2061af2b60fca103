using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// The one-time tutorials that point at the home screen's buttons as their features unlock.
public sealed partial class MainUI
{
    private const int GuideStarted = 1;
    private const int GuideStepDone = 2;

    /// <summary>Leads to the mystic levels, and on to the wardrobe while the first group is still locked.</summary>
    public void GuideMystic()
    {
        Preferences.SetInt(UserDataController.CACHE_GOLD_MYSTIC_TIP, 1);
        var steps = new List<GuideData>();
        steps.Add(new GuideData
        {
            target = mysticBtn,
            content = Doc("text60"),
            offset = new Vector2(-290, 120),
            textOffset = new Vector2(-90, 0),
            clickHandler = () => ContinueMysticGuide(steps),
        });
        GuideView.curGuideOne = GuideView.GuideType.Mystic;
        guideView.ShowGuide(steps);
        OnGuide(GuideStarted, GUIDE_CLICK_MYSTIC);
    }

    private void ContinueMysticGuide(List<GuideData> steps)
    {
        if (UserData.OwnsSkin(Global.csvMystic.units[0].SkinId))
        {
            GuideView.curGuideOne = GuideView.GuideType.None;
            return;
        }

        mysLevelView.GetGuideData(steps);
        OnGuide(GuideStepDone, GUIDE_CLICK_UNLOCK_WEST);
    }

    /// <summary>A tutorial waits while the chapter map is open: the screen it leads to would open behind the map.</summary>
    private bool IsGuideDue(string preference) => Preferences.GetInt(preference) <= 0 && !mapUI.Object.Active;

    private void GuideOnlineGold()
    {
        if (!IsGuideDue(UserDataController.CACHE_ONLINE_GUIDE_TIP))
            return;

        StartGuide(GuideView.GuideType.Prey, GUIDE_CLICK_PREY, new GuideData
        {
            target = preyBtn.Transform.Rect,
            content = Doc("text72"),
            offset = new Vector2(-120, 120),
            textOffset = new Vector2(80, 0),
            clickHandler = () => OnGuide(GuideStepDone, GUIDE_CLICK_PREY_COMPLETE),
        });
    }

    private void GuideTimeBox()
    {
        if (!UserData.ShouldShowTimeBox(out _) || !IsGuideDue(UserDataController.CACHE_TIME_BOX))
            return;

        StartGuide(GuideView.GuideType.TimeBox, GUIDE_CLICK_TIME_BOX, new GuideData
        {
            target = timeBox,
            content = Doc("text90"),
            offset = new Vector2(0, 120),
            textOffset = new Vector2(80, 0),
            onCreateAvatar = avatar => avatar.Get<TimeBox>().isGuideBox = true,
            clickHandler = () =>
            {
                timeBox.Object.Get<TimeBox>().SetTimeCount();
                OnGuide(GuideStepDone, GUIDE_CLICK_TIME_BOX_COMPLETE);
            },
        });
    }

    private void GuideAchievement()
    {
        // A day's gift, which opens now or soon after, would cover the list that this tutorial leads to.
        if (!IsGuideDue(UserDataController.CACHE_ACHIEVE_TIP) || UserData.ShouldShowDailyReward(out _))
            return;

        StartGuide(GuideView.GuideType.Achieve, GUIDE_CLICK_ACHIEVE, new GuideData
        {
            target = achieveBtn.Transform.Rect,
            content = Doc("text112"),
            offset = new Vector2(-120, 120),
            textOffset = new Vector2(80, 0),
            clickHandler = () => OnGuide(GuideStepDone, GUIDE_CLICK_ACHIEVE_COMPLETE),
        });
    }

    private void StartGuide(GuideView.GuideType type, string stepName, GuideData step)
    {
        GuideView.curGuideOne = type;
        OnGuide(GuideStarted, stepName);
        guideView.ShowGuide([step]);
    }
}
