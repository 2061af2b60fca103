using static Marrowvale.Game.ScreenUtil;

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
        TamberSdkManager.OnGuide(GuideStarted, "引导点击神秘按钮");
    }

    private void ContinueMysticGuide(List<GuideData> steps)
    {
        if (UserData.OwnsSkin(GlobalController.Instance.csvMystic.units[0].SkinId))
        {
            GuideView.curGuideOne = GuideView.GuideType.None;
            return;
        }

        mysLevelView.GetGuideData(steps);
        TamberSdkManager.OnGuide(GuideStepDone, "引导点击解锁西部");
    }

    private void GuideOnlineGold()
    {
        if (Preferences.GetInt(UserDataController.CACHE_ONLINE_GUIDE_TIP) > 0)
            return;

        StartGuide(GuideView.GuideType.Prey, "引导点击乞讨", new GuideData
        {
            target = preyBtn.Transform.Rect,
            content = Doc("text72"),
            offset = new Vector2(-120, 120),
            textOffset = new Vector2(80, 0),
            clickHandler = () => TamberSdkManager.OnGuide(GuideStepDone, "点击乞讨(完成)"),
        });
    }

    private void GuideTimeBox()
    {
        if (!UserData.ShouldShowTimeBox(out _) || Preferences.GetInt(UserDataController.CACHE_TIME_BOX) > 0)
            return;

        StartGuide(GuideView.GuideType.TimeBox, "引导点击定时宝箱", new GuideData
        {
            target = timeBox,
            content = Doc("text90"),
            offset = new Vector2(0, 120),
            textOffset = new Vector2(80, 0),
            onCreateAvatar = avatar => avatar.Get<TimeBox>().isGuideBox = true,
            clickHandler = () =>
            {
                timeBox.Object.Get<TimeBox>().SetTimeCount();
                TamberSdkManager.OnGuide(GuideStepDone, "点击定时宝箱(完成)");
            },
        });
    }

    private void GuideAchievement()
    {
        if (Preferences.GetInt(UserDataController.CACHE_ACHIEVE_TIP) > 0)
            return;

        StartGuide(GuideView.GuideType.Achieve, "引导点击成就", new GuideData
        {
            target = achieveBtn.Transform.Rect,
            content = Doc("text112"),
            offset = new Vector2(-120, 120),
            textOffset = new Vector2(80, 0),
            clickHandler = () => TamberSdkManager.OnGuide(GuideStepDone, "点击成就(完成)"),
        });
    }

    private void StartGuide(GuideView.GuideType type, string stepName, GuideData step)
    {
        GuideView.curGuideOne = type;
        TamberSdkManager.OnGuide(GuideStarted, stepName);
        guideView.ShowGuide([step]);
    }
}
