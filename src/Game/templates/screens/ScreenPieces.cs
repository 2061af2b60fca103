namespace Marrowvale.Game.Templates;

/// <summary>Pieces that several screens share, built from those of the <see cref="UiKit"/>.</summary>
public static class ScreenPieces
{
    private static readonly Clip Spin = new Clip("Spin", 16, loops: true).Turn("", (0, 0), Keyframe.Eased(16, -360, Ease.Linear));

    /// <summary>A wide screen is fewer canvas units tall, so what must leave the board in sight is scaled by this.</summary>
    public static float BesideBoardScale =>
        MathF.Min(1, UIModule.uiStandardWidth / UIModule.uiStandardHeight * Screen.Height / Screen.Width);

    /// <summary>
    /// A hidden screen that fades as a whole, and darkens and blocks all that lies behind it. Until it has faded in fully
    /// a press on it does nothing.
    /// </summary>
    public static Group AddModal(this Component parent, string name, float darkness = 0.78f)
    {
        var screen = parent.AddScreen(name).With(new Retained());
        screen.AddVeil().Alpha = darkness;
        var group = screen.With(new Group());
        screen.With(new FadeGate { group = group });
        return group;
    }

    /// <summary>A text that is itself a button: the quiet second choice under a loud one.</summary>
    public static Text AddLink(this Component parent, string name, Action action)
    {
        var text = parent.AddCaption(name, TypeScale.Body, 420, 110).Solid();
        text.With(new SoundButton { Action = action });
        return text;
    }

    /// <summary>Covers the screen but for the margin that a long one keeps free at the top.</summary>
    public static UiRect AddControls(this Component screen) =>
        screen.AddRect("Controls").Stretched(top: Screen.Width < Screen.Height * 0.56f ? UIModule.longTop : 0);

    /// <summary>The arrow on the upper left corner that leaves a screen.</summary>
    public static Button AddBackButton(this Component parent, Action action)
    {
        var back = parent.AddButton("Back", Tone.Paper, action, UiKit.ButtonHeight);
        back.Face!.AddIcon("arrow").At(-3, 10).Scaled(-1, 1);
        return back.Anchored(Align.TopLeft).At(100, HudTemplate.RowY);
    }

    /// <summary>A coin and the amount of gold that the player has; returns the amount's text.</summary>
    public static Text AddWallet(this Component parent, Align corner, float x, float y)
    {
        var pill = parent.AddPill(230).Named("Wallet").Anchored(corner).At(x, y);
        pill.AddIcon("coin", 96).Anchored(Align.Left).At(14, 0);
        return pill.AddLabel("Gold", TypeScale.Body, 150, 60).At(26, 0);
    }

    /// <summary>Rays that turn slowly behind something precious.</summary>
    public static Image AddRays(this Component parent, float size)
    {
        var rays = parent.AddImage("Ui/Rewards#halo").Sized(size, size);
        rays.Animate(Spin);
        return rays;
    }

    /// <summary>Twinkles here and there in a rectangle.</summary>
    public static ParticleSystem AddSparkles(this Component parent, float width, float height) =>
        parent.AddRect("Sparkles").With(new ParticleSystem
        {
            Sprites = [Sprite.Load("Ui/Rewards#sparkle")],
            Colors = [Palette.White, Palette.GoldLight],
            Rate = 9,
            Source = new Vector2(width, height),
            Lifetime = (0.6f, 1.1f),
            Speed = (10, 50),
            Size = (14, 28),
            Growth = 2.4f,
        });

    /// <summary>A white speech bubble. The tail is added apart, with <see cref="AddTail"/>.</summary>
    public static Image AddBubble(this Component parent, float width, float height) =>
        parent.AddImage("Ui/Guide#bubble").Sized(width, height);

    /// <summary>The tail under a speech bubble, that far right of its middle.</summary>
    public static Image AddTail(this Image bubble, float x) => bubble.AddImage("Ui/Guide#tail").Anchored(Align.Bottom).At(x, -12);
}
