/*
 * Builds one screen for four kinds of reward: gold, a pair of skins, a collection item and a
 * skill. Build makes what they share, namely halo, sparkles, heading and the plain button, and
 * then each kind gets its own hidden branch under the same fitted rect. The branches use the same
 * heights for picture, name, line and button, so they lie on top of one another and are meant to
 * be seen one at a time.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The reward screen: the reward on turning rays, its name and a line about it, and a button.</summary>
public static class RewardTemplate
{
    /// <summary>
    /// These heights are shared by all branches; changing one moves that row for every kind of
    /// reward, and the halo and sparkles follow PictureY too.
    /// </summary>
    private const float PictureY = 190;
    private const float NameY = -170;
    private const float IntroY = -300;
    private const float ButtonY = -510;
    private const float LinkY = -700;

    public static GetView Build(Component parent)
    {
        // Wholly dark: the box beneath would show its label under the amount.
        var screen = parent.AddModal("Reward", 1);
        // Everything but the veil goes into this inner rect, so it can be scaled or moved to fit
        // while the darkness still covers the whole screen.
        var view = screen.With(new GetView { cg = screen, rectTf = screen.AddRect("Fitted") });
        var page = view.rectTf;
        view.haloRect = page.AddImage("Ui/Rewards#halo").Sized(1060, 1060).At(0, PictureY).Rect;
        page.AddSparkles(800, 700).At(0, PictureY);
        view.titleText = page.AddRect("Heading").At(0, 700).Scaled(1.15f).AddTitle(760);

        // Built with no action, unlike the other buttons here, which are bound to a method of the
        // view at once.
        var get = page.AddButton("Get", Tone.Green, null, 520, 160).At(0, ButtonY);
        (view.getBtn, view.getBtnObj, view.getText) = ((SoundButton)get, get.Rect, get.AddWords(size: TypeScale.Title));
        Gold(view);
        Skin(view);
        Collection(view);
        Skill(view);
        return view;
    }

    private static void Gold(GetView view)
    {
        var gold = view.rectTf.AddRect("Gold").Hidden();
        (view.goldObj, view.goldCg) = (gold.Object, gold.With(new Group()));
        gold.AddImage("Ui/Rewards#gold").At(0, PictureY).Scaled(1.35f);
        view.goldText = gold.AddCaption("Amount", TypeScale.Display, 500, 130)
            .Tinted(Palette.Gold).At(0, NameY + 30).Scaled(1.3f);

        // The second text hangs from the first and the coin from the second, so hiding or moving
        // the first takes all three along.
        view.mysticNeededGoldText = gold.AddCaption("Needed", TypeScale.Body, 900, 70).At(0, IntroY + 25);
        view.mysticNeededGold2Text = view.mysticNeededGoldText.AddCaption("Missing", TypeScale.Heading, 300, 70).At(34, -72);
        // The pivot on its right edge makes the coin's x mean where it ends, so it can be set
        // against the start of a number of any length.
        view.mysticNeededGoldRect = view.mysticNeededGold2Text.AddIcon("coin", 64).Pivoted(Align.Right).Rect;

        // Stands exactly where the plain button stands and would cover it, so only one of them can
        // be of use at a time.
        var again = gold.AddButton("OpenAgain", Tone.Gold, view.ClickGet, 560, 160).At(0, ButtonY);
        (view.goldAdGetObj, view.goldAdGetText) = (again.Object, again.AddWords("video"));
        view.goldAdGiveupText = gold.AddLink("GiveUp", view.ClickGet).At(0, LinkY);
    }

    private static void Skin(GetView view)
    {
        const float FigureScale = 2.7f;
        var skin = view.rectTf.AddRect("Skin").Hidden();
        view.roleObj = skin.Object;
        view.rolesTf = skin.AddRect("Pair").At(0, PictureY + 20);
        view.boy = view.rolesTf.AddRect("Man").With(new Image()).At(-220, 0).Scaled(FigureScale);
        // The negative width mirrors the picture. Code that rescales this figure has to keep the
        // sign, or she turns round.
        view.girl = view.rolesTf.AddRect("Woman").With(new Image()).At(220, 0).Scaled(-FigureScale, FigureScale);
        (view.skinNameText, view.introText) = (Name(skin), Intro(skin));

        var advert = skin.AddButton("Advert", Tone.Gold, view.ClickAd, 580, 200).At(0, ButtonY);
        (view.adBtn, view.adBtnText) = ((SoundButton)advert, advert.AddWords("video").Sized(420, 80).At(44, 32));
        var value = advert.Face!.AddRect("Value").At(44, -28);
        view.valueObj = value.Object;
        // The two texts are aligned towards the coin between them: this one ends at -105 + 80 =
        // -25, the coin spans -17 to 29, and the amount starts at 115 - 80 = 35. The gaps thus
        // stay the same for texts of any length that fits.
        view.roleValue1Text = value.AddLabel("Label", TypeScale.Small, 160, 50, Align.Right).At(-105, 0);
        value.AddIcon("coin", 46).At(6, 0);
        view.roleValue2Text = value.AddLabel("Gold", TypeScale.Small, 160, 50, Align.Left).At(115, 0);
        view.giveUpText = skin.AddLink("GiveUp", view.ClickSkinGiveUp).At(0, LinkY);
    }

    private static void Collection(GetView view)
    {
        var item = view.rectTf.AddRect("Collection").Hidden();
        (view.collectionObj, view.collectionCg) = (item.Object, item.With(new Group()));
        view.collectionIcon = item.AddRect("Picture").With(new Image()).At(0, PictureY).Scaled(2);
        (view.collectionNameText, view.collectionIntroText) = (Name(item), Intro(item));
    }

    private static void Skill(GetView view)
    {
        var skill = view.rectTf.AddRect("Skill").Hidden();
        view.skillObj = skill.Object;
        // Keeping the aspect fits a picture of any shape into the 480 square without distorting
        // it.
        view.skillIcon = skill.AddRect("Picture", 480, 480).With(new Image { KeepsAspect = true }).At(0, PictureY);
        (view.skillNameText, view.skillEffectText) = (Name(skill), Intro(skill));
    }

    private static Text Name(Component parent) => parent.AddCaption("Name", TypeScale.Title, 980, 96).At(0, NameY);

    private static Text Intro(Component parent) =>
        parent.AddCaption("Intro", TypeScale.Body, 860, 130).Tinted(Palette.PaperShade).At(0, IntroY);
}
