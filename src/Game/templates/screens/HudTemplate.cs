namespace Marrowvale.Game.Templates;

/// <summary>The buttons that show while a level is played.</summary>
public static class HudTemplate
{
    /// <summary>The middle of the top row, which the buttons share with the level strip and the home screen's counters.</summary>
    public const float RowY = -104;

    public static void Build(MainUI ui)
    {
        var hud = ui.gameView = ui.UIContainer.AddScreen("Hud");
        ui.homeBtn = hud.AddIconButton("Home", Tone.Paper, "home", ui.ClickHome).Anchored(Align.TopLeft).At(0, RowY).Rect;
        ui.refreshBtn = hud.AddIconButton("Replay", Tone.Blue, "replay", ui.OnClickRefresh)
            .Anchored(Align.TopLeft).At(0, RowY - 160).Rect;

        var tip = hud.AddButton("Tip", Tone.Gold, ui.OnClickTip, UiKit.ButtonHeight).Anchored(Align.TopRight);
        (ui.tipBtn, ui.tipImg) = (tip.Rect, tip.Face!.AddImage("Ui/Home#tip").At(0, 8));

        var hint = hud.AddRect("TipHint").Anchored(Align.TopRight).At(-120, RowY - 70).Hidden();
        hint.AddBubble(500, 170).At(-160, -130).Scaled(-1, -1).AddTail(-140);
        ui.guideAdBubbleText = hint.AddLabel("Words", TypeScale.Body, 430, 120).At(-160, -135);
        ui.guideAdBubble = hint.Animate(GuideTemplate.BubbleStates);
        ui.girlBubble = hud.AddBubble(200, 160).Named("GirlBubble").Hidden().Animate(GuideTemplate.BubbleStates);
    }
}
