namespace Marrowvale.Game.Templates;

/// <summary>The timed box, for the home screen and the level end. Its owner gives it its dialog.</summary>
public static class TimeBoxTemplate
{
    public static TimeBox Build(Component parent)
    {
        var box = new TimeBox();
        var medal = parent.AddMedal("TimeBox", box.ClickBox);
        box.boxImg = medal.Face!.AddImage("Ui/Rewards#smallChest").At(0, 8).Scaled(0.74f).Rect;
        box.getText = medal.AddTag().Tinted(Palette.Gold);

        var waiting = medal.Face!.AddRect("Waiting");
        box.boxUnavailableObj = waiting.Object;
        box.timeCountText = waiting.AddPill(176, 76).At(0, 84).Scaled(0.8f).AddLabel("Countdown", TypeScale.Small, 170, 50);
        box.timeCountText.Font = Fonts.Fixed;
        box.rewardBoxOpenNowImg = waiting.AddImage("Ui/Home#openNow").At(0, -80);
        return medal.With(box);
    }
}
