/*
 * Builds the banner that tells a win from a fail, together with the confetti. Build stores the
 * parts in fields of MainUI and gives the banner its two clips, "Show" and "Fail". The clips find
 * their targets by the names "Picture" and "Note", which Build gives to the image and the card.
 * Banner and confetti both start hidden.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The banner of a win or a fail, and the confetti of a win.</summary>
public static class BannerTemplate
{
    /// <summary>
    /// In "Fail" the picture drops from 900 above and lands at 0.6 s, and only then tilts by 4
    /// degrees. The note is built hidden, so the clip must show it at 0.25 s, just as it starts to
    /// grow from nothing.
    /// </summary>
    private static readonly Clip[] States =
    [
        new Clip("Show", 1.5f)
            .Scale("Picture", (0, 0, 0.6f), (0.4f, 1, 1, Ease.OutBack), (0.9f, 1.05f), (1.5f, 1))
            .Turn("Picture", (0, 10), (0.4f, -3), (0.9f, 2), (1.5f, 0)),
        new Clip("Fail", 1.2f)
            .Move("Picture", (0, 0, 900), (0.6f, 0, 0, Ease.OutBounce))
            .Turn("Picture", (0.6f, 0), Keyframe.Eased(1.2f, -4, Ease.OutElastic))
            .Show("Note", (0, false), (0.25f, true))
            .Scale("Note", (0.25f, 0), Keyframe.Eased(0.55f, 1, Ease.OutBack)),
    ];

    public static void Build(MainUI ui)
    {
        ui.cheerParticle = ui.AddRect("Confetti").Anchored(Align.Bottom).Hidden().With(Confetti()).Object;

        // High enough to leave what happened on the board in sight.
        var banner = ui.amazingRect = ui.AddRect("Banner").At(0, ui.canvas.Size.Y * 0.3f)
            .Scaled(ScreenPieces.BesideBoardScale).Hidden();
        // Index 0 is the win and index 1 the fail; keep this order for code that picks by index.
        ui.winAndFail = [Sprite.Load("Ui/Banners#win"), Sprite.Load("Ui/Banners#fail")];
        ui.amazingImg = banner.AddImage("Ui/Banners#fail", "Picture").Scaled(0.75f);
        // failText is the label inside the card, so showing or hiding the reason with its
        // background means acting on "Note".
        ui.failText = banner.AddCard(860, 140).Named("Note").At(0, -185).Hidden()
            .AddLabel("Reason", TypeScale.Body, 800, 110).At(0, 4);
        banner.Animate(States);
    }

    private static ParticleSystem Confetti() => new()
    {
        Sprites = [Sprite.Load("Ui/Rewards#confetti")],
        Colors = [Palette.Red, Palette.Gold, Palette.Teal, Palette.Pink, Palette.Blue, Palette.White],
        Burst = 110,
        Source = new Vector2(800, 0),
        Direction = (72, 108),
        Speed = (2200, 5600),
        Gravity = new Vector2(0, -1100),
        Drag = 2.4f,
        Lifetime = (1.8f, 3),
        Size = (24, 42),
        Spin = (-400, 400),
    };
}
