/*
 * Creates the game's canvas and fills a MainUI with the screens that the other templates build.
 * Build runs them from back to front, so a later child of ui covers an earlier one. Some steps
 * also need the results of earlier ones, so moving a line can change both what is drawn on top and
 * whether the build works.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The canvas of the game scene, with every screen on it.</summary>
public static class MainUiTemplate
{
    private const int CameraOrder = 10;

    /// <param name="worldCamera">Sees the places from which gold floats up.</param>
    public static MainUI Build(Camera worldCamera)
    {
        var canvas = Canvas.OverScreen("MainUI", UIModule.uiStandardWidth, Layers.Ui, CameraOrder);
        canvas.With(new UIModule());
        var ui = canvas.With(new MainUI { canvas = canvas.Rect, uiCam = canvas.Camera });
        // Home, the HUD, the level strip and the skip link go in this container. It is added
        // first, so what is later put directly on ui lies over them, even over a skip link built
        // after it.
        ui.UIContainer = ui.AddRect("Container").Stretched();

        // From the back to the front.
        HomeTemplate.Build(ui);
        HudTemplate.Build(ui);
        ui.levelPanel = LevelStripTemplate.Build(ui.UIContainer);
        ui.goldFloatModule = FloatingGold(ui, worldCamera);
        BannerTemplate.Build(ui);
        ui.skipText = Skip(ui);
        ui.endView = EndTemplate.Build(ui);
        ui.achieveView = AchievementTemplate.List(ui);
        ui.mysLevelView = MysticTemplate.Levels(ui);
        ui.collectionView = MysticTemplate.Collection(ui);
        ui.skinView = WardrobeTemplate.Build(ui);
        ui.preyView = BeggingTemplate.Build(ui);
        ui.guideImgText = GuideTemplate.Bubble(ui);
        ui.dailyRewardView = DailyRewardTemplate.Build(ui);
        ui.getView = RewardTemplate.Build(ui);
        // Needs ui.timeBox and ui.endView, so it must follow the home and end templates.
        AddAdvertOffers(ui);
        ui.settingView = SettingsTemplate.Build(ui);
        // Takes the title of the settings, which must therefore be built before it.
        ui.testView = TestViewTemplate.Build(ui, ui.settingView.titleText);
        ui.mapUI = MapTemplate.Build(ui);
        ui.guideView = GuideTemplate.Overlay(ui);
        ui.popUpBox = DialogTemplate.Message(ui);
        ui.proBoxModule = DialogTemplate.Toast(ui);
        AchievementTemplate.Notice(ui);
        // Last, so that the black covers the whole canvas when shown.
        ui.maskImg = ui.AddFill("Mask", Color.Black).Solid().Hidden();
        return ui;
    }

    private static void AddAdvertOffers(MainUI ui)
    {
        ui.askWatchEnd = DialogTemplate.Video(ui, "AskWatchEnd", "Ui/Rewards#theatre");
        ui.endView.doublePopup = DialogTemplate.Video(ui, "LevelMultiGold");
        ui.endView.popGold = ui.endView.doublePopup.goldText;
        // One dialog is built and shared by the time boxes of the home and end screens.
        ui.timeBox.Object.Get<TimeBox>().doublePopup = ui.endView.timeBox.Object.Get<TimeBox>().doublePopup =
            DialogTemplate.Video(ui, "TimeBoxMultiGold");
    }

    private static Text Skip(MainUI ui)
    {
        var skip = ui.UIContainer.AddLink("Skip", ui.OnClickSkip).Sized(240, 130)
            .Anchored(Align.BottomRight).At(-220, 0).Scaled(1.3f).Hidden();
        skip.AddIcon("arrow", 72).Solid().Anchored(Align.Right).At(-14, 0);
        return skip;
    }

    private static FloatNumberModule FloatingGold(MainUI ui, Camera worldCamera)
    {
        var root = ui.AddRect("FloatingGold").Stretched();
        // Hidden, because it serves as the module's template. Anchored bottom left, its position
        // is counted from the corner of the full-screen root.
        var number = root.AddCaption("Number", TypeScale.Title, 240, 100)
            .Tinted(Palette.Gold).Anchored(Align.BottomLeft).Hidden();
        return root.With(new FloatNumberModule
        {
            root = root.Object,
            mainCam = worldCamera,
            template = number,
            canvas = ui.canvas,
            offset = new Vector2(0, 60),
        });
    }
}
