/*
 * Lays out the controls of the begging scene and hands them to a PreyView. Build creates the
 * screen, a separate stage for the world behind it, and the view; the Add methods then each fill
 * one group of the view's fields and wire taps to its methods. Counters, way out, message and
 * multiplier hang on a common controls parent, while the gold bag, the scene switch and the tap
 * gift hang on the view itself. The two offers come last and also take the view.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The counters and offers that lie over a begging scene. All else is left clear for the player's taps.</summary>
public static class BeggingTemplate
{
    public const int CoinOrder = 10;

    private const string Sheet = "Ui/Begging";
    private const float RowY = HudTemplate.RowY;

    /// <summary>
    /// The first and last angles are both -5, so the loop closes without a jump.
    /// </summary>
    private static readonly Clip Wobble = new Clip("Wobble", 1.4f, loops: true).Turn("", (0, -5), (0.7f, 5), (1.4f, -5));

    public static PreyView Build(MainUI ui)
    {
        var screen = ui.AddScreen("Begging");
        // The stage is an object of its own outside the screen, so hiding the screen doesn't hide
        // it; the view keeps both as canvasRoot and root.
        var world = new SceneObject("BeggingStage").Transform.Hidden();
        var view = screen.With(new PreyView
        {
            canvasRoot = screen,
            root = world,
            golds = [world.AddSprite(UiKit.Icon("coin")).Ordered(CoinOrder).Hidden()],
        });
        var controls = view.AddControls();
        AddCounters(view, controls);
        AddWayOut(view, controls);
        AddMessage(view, controls);
        AddMultiplier(view, controls);
        AddGoldBag(view);
        AddSwitch(view);
        AddTapGift(view);
        view.preyUnlockView = DialogTemplate.SkillOffer(view);
        view.goldPopUp = DialogTemplate.Video(view, "GoldOffer");
        return view;
    }

    private static void AddCounters(PreyView view, UiRect controls)
    {
        view.goldText = controls.AddWallet(Align.TopRight, -145, RowY);
        // AddWallet returns the label, so the coin is looked for from the label's parent by the
        // name "coin". If the wallet's icon were renamed, this would fail while the screen is
        // being built.
        view.gold = view.goldText.Transform.Parent!.FindDescendant("coin")!.Rect;

        var production = controls.AddPill(400).Anchored(Align.Top).At(-20, RowY);
        production.AddImage("Ui/Home#hatHalf").Anchored(Align.Left).At(34, 10).Scaled(0.72f);
        view.productionBg = production.Rect;
        view.productionText = production.AddLabel("Production", TypeScale.Body, 420, 60).At(32, 0);
        // The bonus is a child of the pill, 64 below its middle, so it moves along with the pill.
        view.extraProdctionText = production.AddCaption("Bonus", TypeScale.Small, 400, 50).At(20, -64);
    }

    private static void AddWayOut(PreyView view, UiRect controls)
    {
        controls.AddBackButton(view.Close);
        var hint = controls.AddRect("QuitHint").Anchored(Align.TopLeft).At(100, RowY - 70).Hidden();
        // The bubble is flipped upside down to bring its tail to the top, towards the back button.
        // The words are added to the hint and not to the bubble, or they would be mirrored too.
        hint.AddBubble(600, 170).At(230, -130).Scaled(1, -1).AddTail(-210);
        view.quitBubbleText = hint.AddLabel("Words", TypeScale.Body, 530, 120).At(230, -135);
        view.quitBubble = hint.Animate(GuideTemplate.BubbleStates);
    }

    private static void AddMessage(PreyView view, UiRect controls)
    {
        // The right edge is both anchor and pivot, so the message lies flush with the screen's
        // side and grows or shrinks towards the left.
        var message = controls.AddHotspot("SkillMessage", view.ClickMsg, 480, 160)
            .Anchored(Align.TopRight).Pivoted(Align.Right).At(0, RowY - 180);
        view.msgRect = message.Rect;
        view.msgBg = message.Face!.AddImage($"{Sheet}#letter");
        view.msgText = message.Face!.AddLabel("Words", TypeScale.Small, 290, 100).At(66, 2);
        (view.msgBgGrey, view.msgTextGrey) = (Palette.StoneLight, Palette.StoneShade);
    }

    private static void AddMultiplier(PreyView view, UiRect controls)
    {
        var button = controls.AddMedal("Multiplier", view.OnClickDouble).Anchored(Align.TopRight).At(0, RowY - 390);
        var face = button.Face!;
        view.multiRect = button.Rect;
        view.goldCircle = face.AddImage($"{Sheet}#ring").At(0, 4);
        // The ring can be drawn in part, running clockwise, so that its filled share can show an
        // amount.
        view.goldCircle.FillFrom = FillFrom.Clockwise;
        face.AddIcon("video", 72).At(0, 36);
        view.multiCountText = face.AddCaption("Factor", TypeScale.Heading, 170, 66).At(0, -24);
        // The time hangs on the button and not on its face, unlike the ring, the icon and the
        // factor.
        view.multiTimeText = button.AddTag().At(0, -100);
    }

    private static void AddGoldBag(PreyView view)
    {
        var bag = view.AddHotspot("GoldBag", view.ClickGoldBag, 240, 220).Anchored(Align.Right);
        // The Group covers the whole bag, with its rays, icon and amount, while the wobble below
        // is put on the gold picture alone so that the number stays easy to read.
        view.goldBagRect = bag.With(new Group()).Rect;
        bag.Face!.AddRays(380);
        bag.Face!.AddImage("Ui/Rewards#gold").Scaled(0.56f).Animate(Wobble);
        bag.Face!.AddIcon("video", 72).At(-64, -84);
        view.bagText = bag.Face!.AddCaption("Gold", TypeScale.Heading, 130, 66).At(34, -88);
    }

    private static void AddSwitch(PreyView view)
    {
        var button = view.AddMedal("SwitchScene", view.ClickSwitchScene).Anchored(Align.BottomLeft).At(122, 190);

        // The screen hides the icon's parent when there is nothing to switch to.
        view.skillIcon = button.AddRect("Icon", 150, 150).With(new Image()).At(0, 8);
        view.switchSkillText = button.AddTag().At(0, -96);
    }

    private static void AddTapGift(PreyView view)
    {
        var panel = view.AddRect("TapGift").Anchored(Align.Bottom).At(-20, 170);
        view.tapCg = panel.With(new Group());
        view.tapSlider = panel.AddBar(380, 44, Palette.Pink).At(-20, -20);
        view.tapText = panel.AddCaption("Words", TypeScale.Body, 400, 60).At(0, -104);

        // Index 0 is the plain gift and index 1 the full one; the image below starts with the
        // plain one.
        view.boxSprs = [Sprite.Load($"{Sheet}#gift"), Sprite.Load($"{Sheet}#fullGift")];
        // The pivot is at the gift's foot, so if it is scaled or swapped for a taller picture it
        // stays standing at -72.
        var gift = panel.AddImage($"{Sheet}#gift").Solid().Pivoted(Align.Bottom).At(0, -72);
        view.giftRect = gift.Rect;
        // The action sits on the gift's picture, so tapping the bar or the words beside it doesn't
        // call OnClickTapReward.
        view.tapGift = gift.With(new SoundButton { Action = view.OnClickTapReward });
    }
}
