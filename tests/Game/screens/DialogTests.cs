/*
 * Covers what the game lays over a screen: dialogs, toasts and the guide's speech bubble. Each
 * test starts at home, hands over one or more messages and moves time on, since queues, fades and
 * typing advance only as the game runs. Dialogs and toasts are single shared objects that take
 * many requests, so the tests look at which request is showing and which callbacks have run.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class DialogTests
{
    [Fact]
    public void RequestsWaitTheirTurnAndRunTheirOwnActions()
    {
        using var game = Home(1, 1);
        var box = PopUpBox.instance;
        var close = box.Transform.FindDescendant("Close")!;
        var log = new List<string>();
        PopUpBoxData Request(string name) =>
            new() { content = name, okHandler = () => log.Add("ok " + name), cancelHandler = () => log.Add("cancel " + name) };
        var (staying, quiet, plain) = (Request("staying"), Request("quiet"), Request("plain"));
        (staying.hideAfterChooseOk, staying.hasCancle, quiet.closeEqualsCancle) = (false, true, false);
        // All three are shown at once, but the box holds one at a time. OK leaves "staying" open,
        // so its cancel can still be pressed; that brings "quiet", which closes without a
        // callback, and then "plain", whose close counts as cancel.
        Array.ForEach([staying, quiet, plain], box.show);

        game.Use(box.okBtn);
        game.Use(box.cancleText!);
        Assert.Equal(("quiet", false), (box.proText.Value, box.cancleBtn!.Active));
        game.Use(close);
        game.Use(close);
        Assert.Equal(["ok staying", "cancel staying", "cancel plain"], log);
        Assert.False(box.cg.Object.Active);
    }

    /// <summary>Each dialog that the screen root holds fades in for 0.3 s; the screens' own are made alike.</summary>
    [Fact]
    public void NoDialogTakesAPressUntilItHasFadedIn()
    {
        using var game = Home(2, 1);
        var boxes = Ui.Object.AllInChildren<PopUpBox>(includeHidden: true).Where(box => box.Object.ActiveInScene).ToList();
        Assert.Contains(PopUpBox.instance, boxes);
        Assert.Contains(Ui.endView.doublePopup, boxes);
        foreach (var box in boxes)
        {
            // Where its ok button stands once the panel has sprung to its size.
            box.show(new PopUpBoxData());
            // The button's centre is measured after the panel has settled and is then reused as a
            // fixed point, because during the second opening the button is still moving.
            game.Run(0.5f);
            var ok = box.okBtn.ScreenCenter;
            box.onClickClose();

            var oks = 0;
            box.show(new PopUpBoxData { okHandler = () => oks++ });
            // Nine clicks of two frames each fill 18 frames, which is 0.3 s at 60 frames a second.
            // The step after them takes the box past its fade, and the same press then counts.
            for (var frame = 0; frame < 18; frame += 2)
                game.Click(ok);
            Assert.True((0, true) == (oks, box.cg.Object.Active), $"{box.Object.Name} took a press as it faded in");
            Assert.True(Ui.homeView.Object.Active, $"A press went through the fading {box.Object.Name}");

            game.Step();
            game.Click(ok);
            Assert.True((1, false) == (oks, box.cg.Object.Active), $"{box.Object.Name} took no press once it had faded in");
        }
    }

    [Fact]
    public void OfTheToastsThatWaitOnlyTheNewestIsShown()
    {
        using var game = Home(1, 1);
        var toast = ProBoxModule.instance;
        Array.ForEach(["first", "dropped", "newest"], text => toast.Show(text, 2));
        // The runs add up: the checks fall 2.5, 4.1 and 4.3 s after the three calls.
        game.Run(2.5f);
        Assert.Equal("first", toast.proText.Value);
        game.Run(1.6f);
        Assert.Equal(("newest", true), (toast.proText.Value, toast.Object.Active));
        game.Run(0.2f);
        Assert.False(toast.Object.Active);

        toast.Show("tapped", 9);
        // A press ends the toast at once, long before its time of 9 is over.
        game.Use(toast.rect);
        Assert.False(toast.Object.Active);
    }

    [Fact]
    public void TheBubbleBreaksLinesBetweenWordsAndPutsIconsInTheirGaps()
    {
        using var game = Home(1, 1);
        var bubble = Ui.guideImgText;
        Ui.ShowBubble("Fold the <color=#ff0000>paper</color> so that our postboy <img=pip> walks", null, null);
        Assert.True(game.RunUntil(() => bubble.text.Value.EndsWith("walks")));
        Assert.Equal(
            ["Fold the <color=#ff0000>paper</color> so that our", "postboy <color=white>口口</color> walks"],
            bubble.text.Value.Split('\n'));
        // "postboy " fills columns 0 to 7 and the two squares columns 8 and 9. The icon is placed
        // by the second square, so x is 9 widths, and the second line puts y one height down.
        Assert.Equal(new Vector2(9 * bubble.fontWidth, -bubble.fontHeight), bubble.imgs[0].Rect.AnchoredPosition);
        // The first line has 26 characters once its colour tags are left out, and it is the longer
        // one, so it sets the width.
        Assert.Equal(26 * bubble.fontWidth, bubble.text.PreferredWidth, 0.01f);
    }
}
