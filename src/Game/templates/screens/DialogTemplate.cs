/*
 * Builds the message box, the advert offers, the toast and the skill offer, and wires their
 * buttons to the view objects they return. Message and Video both start from Frame, which attaches
 * the box and sets its cg and rect; they then add their content to that rect, so Frame has to run
 * first. Toast and SkillOffer build their own roots. Texts are created here without their words,
 * which are left to the views.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The dialogs and the toast.</summary>
public static class DialogTemplate
{
    private const float Width = 860;

    // An advert's offer stands above the middle, clear of the buttons of a level's box, over which it may come.
    private const float VideoLift = 100;

    public static PopUpBox Message(Component parent)
    {
        var box = Frame(parent, "Dialog", new PopUpBox(), 600);
        box.proText = box.rect.AddLabel("Message", TypeScale.Heading, Width - 150, 270).At(0, 80);

        var row = box.rect.AddRect("Buttons", Width, UiKit.ButtonHeight).At(0, -165).With(new LineLayout { Spacing = 24 });
        var cancel = row.AddButton("Cancel", Tone.Paper, box.onClickCancelBtn, 350);
        var ok = row.AddButton("Ok", Tone.Green, box.onClickOk, 350);
        (box.cancleBtn, box.cancleText) = (cancel.Object, cancel.AddWords());
        (box.okBtn, box.okText) = (ok.Rect, ok.AddWords());
        return box;
    }

    /// <summary>The offer of a rewarded advert, under a picture of what it brings.</summary>
    public static VideoPopupBox Video(Component parent, string name, string picture = "Ui/Rewards#gold")
    {
        // With the lift, the panel spans y = 100 - 540 = -440 to 640. The flag isInstance is
        // cleared before Frame attaches the box.
        var box = Frame(parent, name, new VideoPopupBox { isInstance = false }, 1080, VideoLift);
        box.rect.AddWell(Width - 180, 400).At(0, 260).AddImage(picture);
        box.goldText = box.rect.AddCaption("Gold", TypeScale.Display, 400, 120).At(0, 82);
        box.proText = box.rect.AddLabel("Message", TypeScale.Heading, Width - 150, 190).At(0, -70);

        var ok = box.rect.AddButton("Ok", Tone.Gold, box.onClickOk, 460).At(0, -270);
        (box.okBtn, box.okText) = (ok.Rect, ok.AddWords("video"));
        box.cancleText = box.rect.AddInkLink("Cancel", box.onClickCancelBtn).At(0, -420);
        // The link is its own text, so cancleBtn and cancleText share one object, whereas in
        // Message the words are a separate piece added to the button.
        box.cancleBtn = box.cancleText.Object;
        return box;
    }

    public static ProBoxModule Toast(Component parent)
    {
        var toast = parent.AddRect("Toast").Hidden().With(new ProBoxModule());
        // The module sits on the hidden root and the card is its child. The toast's rect is the
        // card, while its cg is on the root.
        var card = toast.AddButton("Card", Tone.Blue, toast.clickClose, 960, 190);
        toast.proText = card.Face!.AddCaption("Words", TypeScale.Body, 860, 130).At(0, 8);
        (toast.rect, toast.cg) = (card.Rect, toast.With(new Group()));
        return toast;
    }

    /// <summary>The panel that offers a begging skill for an advert.</summary>
    public static PreyUnlockView SkillOffer(Component parent)
    {
        var screen = parent.AddModal("SkillOffer");
        var panel = screen.AddPanel(Width, 1060);
        var view = screen.With(new PreyUnlockView { cg = screen, rect = panel.Rect });
        view.titleText = panel.AddLabel("Title", TypeScale.Heading, Width - 150, 150).At(0, 395);

        var well = panel.AddWell(Width - 180, 380).At(0, 110);
        view.iconImg = well.AddRect("Icon", 300, 300).With(new Image { KeepsAspect = true }).At(0, 14);
        // The well's lower edge is at -190, so the name straddles it.
        view.nameText = well.AddCaption("Name", TypeScale.Title, Width - 200, 90).At(0, -185);

        var unlock = panel.AddButton("Unlock", Tone.Gold, view.ClickUnlock, 460).At(0, -250);
        (view.unlockRect, view.unlockText) = (unlock.Rect, unlock.AddWords("video"));
        view.giveUpText = panel.AddInkLink("GiveUp", view.Close).At(0, -410);
        return view;
    }

    private static Text AddInkLink(this Component panel, string name, Action action)
    {
        var link = panel.AddLink(name, action).Tinted(Palette.InkSoft);
        link.OutlineWidth = 0;
        return link;
    }

    /// <summary>
    /// Being generic, it gives the caller back its own box type. The box sits on a stretched root
    /// and what is seen is the child "Shown", so the two can be switched separately. The value y
    /// moves the panel but not the modal around it.
    /// </summary>
    private static T Frame<T>(Component parent, string name, T box, float height, float y = 0) where T : PopUpBox
    {
        parent.AddRect(name).Stretched().With(box);
        box.cg = box.AddModal("Shown");
        box.rect = box.cg.AddPanel(Width, height).At(0, y).Rect;
        box.rect.AddCloseButton(box.onClickClose);
        return box;
    }
}
