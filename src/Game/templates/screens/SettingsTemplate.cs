/*
 * Builds the settings dialog as a modal with a title, a close button and two switches, for sound
 * and vibration. Switch makes each row and hands back the parts that the view changes when a
 * switch is flipped.
 */
namespace Marrowvale.Game.Templates;

public static class SettingsTemplate
{
    public static SettingView Build(Component parent)
    {
        var screen = parent.AddModal("Settings");
        var panel = screen.AddPanel(860, 600);
        Sprite[] tracks = [Sprite.Load("Ui/Home#switchOff"), Sprite.Load("Ui/Home#switchOn")];
        // Both switches share one array, so a change to an entry shows in both; the off picture
        // comes first, the on picture second.
        var view = screen.With(new SettingView { cg = screen, rectTf = panel.Rect, soundSprs = tracks, vibrateSprs = tracks });
        view.titleText = panel.AddTitle(620);
        panel.AddCloseButton(view.ClickClose);
        (view.SoundText, view.SoundBtn, view.soundCircle) = Switch(panel, "sound", 70, view.ClickSound);
        (view.VibrateText, view.vibrateBtn, view.vibrateCircle) = Switch(panel, "vibrate", -115, view.ClickVibrate);
        return view;
    }

    private static (Text Label, Image Track, UiRect Knob) Switch(Component panel, string name, float y, Action flip)
    {
        var row = panel.AddWell(700, 160).At(0, y);
        row.AddImage("Ui/Home#" + name, "Icon").At(-270, 0);
        var track = row.AddHotspot(name, flip, 230, 160).At(220, 0).Face!.AddImage("Ui/Home#switchOff");
        // The holder stands half the travel left of the middle, so the knob is off at x = 0 and on
        // at x = KnobTravel.
        var knob = track.AddRect("OffPlace").At(-SettingView.KnobTravel / 2, 0).AddImage("Ui/Home#knob");
        return (row.AddLabel("Label", TypeScale.Heading, 300, 80, Align.Left).At(-45, 0), track, knob.Rect);
    }
}
