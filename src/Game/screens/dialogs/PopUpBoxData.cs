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

    /// <summary>The offer to multiply a gold reward by an advert. It stays open until the advert has paid.</summary>
    public static PopUpBoxData MultiGold(int times, Action watch, Action decline) => new()
    {
        content = Doc("text32", times),
        okTxt = Doc("text33"),
        okHandler = watch,
        hasCancle = true,
        cancleTxt = Doc("text34"),
        cancelHandler = decline,
        hideAfterChooseOk = false,
    };
}
