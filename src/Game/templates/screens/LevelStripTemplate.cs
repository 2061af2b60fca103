namespace Marrowvale.Game.Templates;

/// <summary>The level strip: beads on a thread, with a flower for Posy at its end.</summary>
public static class LevelStripTemplate
{
    private const float Pitch = LevelPanel.DotPitch;

    public static LevelPanel Build(Component parent)
    {
        var strip = parent.AddRect("LevelStrip").Anchored(Align.Top).At(0, HudTemplate.RowY + 20).Hidden();
        var dots = strip.AddRect("Dots", Pitch, Pitch);
        dots.With(new LineLayout { FitsContent = true });
        dots.With(new Image { Sprite = Sprite.Load("Ui/Home#thread") });

        var dot = strip.AddRect("Dot", Pitch, Pitch).Hidden();
        dot.AddImage("Ui/Home#dotAhead");
        dot.AddImage("Ui/Rewards#smallChest").Sized(54, 44).At(0, 42);

        var end = strip.AddRect("End");
        end.AddImage("Icon/flower").Sized(60, 60).At(42, 8).Turned(-20);
        return strip.With(new LevelPanel
        {
            prefab = dot,
            content = dots,
            bone = end,
            sprs = [Sprite.Load("Ui/Home#dotAhead"), Sprite.Load("Ui/Home#dotWon"), Sprite.Load("Ui/Home#dotHere")],
            lvText1 = Number(strip),
            lvText2 = Number(strip),
        });
    }

    // The panel sets a number's pivot 75 units down, which is lower than these small beads need.
    private static Text Number(Component strip) => strip.AddCaption("Number", TypeScale.Small, 80, 60).Pivoted(Align.Bottom);
}
