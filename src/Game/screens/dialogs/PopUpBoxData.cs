namespace Marrowvale.Game;

/// <summary>What a <see cref="PopUpBox"/> is asked to show.</summary>
public sealed class PopUpBoxData
{
    /// <summary>The close button also runs the cancel action.</summary>
    public bool closeEqualsCancle = true;
    public string content = "";
    public string okTxt = "";
    public string cancleTxt = "";
    public bool hasCancle;
    public Action? okHandler;
    public Action? cancelHandler;

    /// <summary>With false the dialog stays after ok, until its owner closes it.</summary>
    public bool hideAfterChooseOk = true;

    /// <summary>The offer to multiply a gold reward by an advert.</summary>
    public static PopUpBoxData MultiGold(int times, Action watch, Action decline) =>
        AdvertOffer(Doc("text32", times), "text33", watch, "text34", decline);

    /// <summary>The offer of gold for an advert.</summary>
    public static PopUpBoxData AdGold(string content, Action watch, Action? decline) =>
        AdvertOffer(content, "text4", watch, "text5", decline);

    /// <summary>A request that stays open after ok, so that a skipped advert can be tried again.</summary>
    public static PopUpBoxData AdvertOffer(string content, string okKey, Action watch, string cancelKey, Action? decline) => new()
    {
        content = content,
        okTxt = Doc(okKey),
        okHandler = watch,
        hasCancle = true,
        cancleTxt = Doc(cancelKey),
        cancelHandler = decline,
        hideAfterChooseOk = false,
    };
}
