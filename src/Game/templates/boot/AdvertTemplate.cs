/*
 * Builds the full-screen canvas of the pretend advert and hands its moving parts to an AdvertClip:
 * the progress bar, the countdown, the skip button and the note about the reward. The picture is a
 * clipped view inside a frame, where one looping-free clip moves the scenery, the plane and the
 * runner by name.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The clip that stands in for an advert: on a little stage, Pip chases a paper plane that has his post.</summary>
public static class AdvertTemplate
{
    private const string Sheet = "Ui/Advert#";
    private const float StageWidth = 960;
    private const int OverEverything = 100;

    /// <summary>
    /// The last keys stand at 3 as plain numbers while the length comes from AdvertClip.Seconds, so
    /// a change to one needs a change to the other. The hills slide 260 to the left and the clouds
    /// 100, which makes the clouds look farther off.
    /// </summary>
    private static readonly Clip Show = new Clip("Show", AdvertClip.Seconds)
        .Move("plane", (0, -300, -40), (0.8f, -40, 70), (1.6f, 110, -30), (2.3f, 230, 70), (3, 300, 0))
        .Turn("plane", (0, 18), (0.8f, 0), (1.2f, -18), (1.9f, 20), (2.6f, -16), (3, -4))
        .Move("Runner", (0, -240, 0), (3, 40, 0))
        .Move("hills", (0, 130, 0), (3, -130, 0))
        .Move("clouds", (0, 50, 0), (3, -50, 0))
        .Turn("sun", (0, 0), (3, -50));

    public static AdvertClip Build()
    {
        // As wide as the other screens, or wider where the screen is too short for the stage and its words.
        var width = MathF.Max(Screen.DefaultWidth, 1700f * Screen.Width / Screen.Height);
        // The canvas height is the width times screen height over screen width, so this width
        // gives at least 1700 units of height. A screen of 3 to 4 needs 1275.
        var canvas = Canvas.OverScreen("Advert", width, Layers.Advert, OverEverything);
        canvas.AddFill("Backdrop", Palette.NightShade).Stretched(-2, -2, -2, -2).Solid();
        AddStage(canvas).At(0, 150);
        canvas.AddCaption("Note", TypeScale.Body, 900, 130).At(0, -520).Value = Doc("AdvertNote");

        var rewardNote = canvas.AddCaption("Reward", TypeScale.Body, 900, 70).Tinted(Palette.Gold).At(0, -650);
        rewardNote.Value = Doc("AdvertReward");

        var skip = canvas.AddButton("Skip", Tone.Paper, null, 260).Anchored(Align.TopRight).At(-180, -110);
        skip.AddWords().Value = Doc("AdvertSkip");

        return canvas.With(new AdvertClip
        {
            progress = canvas.AddBar(880, 56, Palette.Gold).At(0, -370),
            countdown = canvas.AddImage(Sheet + "clock").Anchored(Align.TopLeft).At(125, -105)
                .AddLabel("Countdown", TypeScale.Title, 100, 100).At(0, -10),
            skipButton = skip,
            rewardNote = rewardNote.Object,
        });
    }

    private static UiRect AddStage(Component parent)
    {
        var stage = parent.AddRect("Stage", StageWidth, 860);
        // The view is 900 by 800 inside the stage. The clip area cuts off hills, clouds and plane
        // that slide past its edge, and the frame, added afterwards, covers the border.
        var view = stage.AddRect("View").Stretched(30, 30, 30, 30).With(new ClipArea());
        view.AddFill("Sky", Palette.BlueLight);
        view.AddImage(Sheet + "sun").At(190, 170);
        view.AddImage(Sheet + "clouds").At(0, 150);
        view.AddImage(Sheet + "hills").At(0, -200);
        // The clip moves the holder "Runner" while the puppet inside plays its own "Run". Puppets
        // are built in scene units, hence the scale of 125. Both animators are unscaled, so that
        // legs and scenery keep the same clock.
        Puppets.Hero(view.AddRect("Runner").At(-60, -320)).StartingWith("Run").Scaled(125).IsUnscaled = true;
        view.AddImage(Sheet + "plane").At(0, 60);
        view.Animate(Show).IsUnscaled = true;
        stage.AddImage(Sheet + "frame");
        stage.AddTitle().Value = Doc("AdvertTitle");
        return stage;
    }
}
