namespace Marrowvale.Game;

/// <summary>A dialog that offers a rewarded advert, with a pulsing ok button.</summary>
public sealed class VideoPopupBox : PopUpBox
{
    /// <summary>The gold on offer, which the owner writes before it shows a request.</summary>
    public Text goldText = null!;

    private Tween? tweener;

    public override void startShow()
    {
        base.startShow();
        tweener = okBtn.Pulse(0.8f, 1.2f, 0.5f);
    }

    public override void onShowComplete()
    {
        tweener?.Kill();
        base.onShowComplete();
    }
}
