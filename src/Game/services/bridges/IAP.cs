/*
 * Forwards purchase, restore and price requests to the current Android activity and brings the
 * replies back to callbacks. The static methods go through Safety, which makes the messenger on
 * first use, and the CB_ methods take the replies and run the registered callback a frame later.
 * One callback is kept per kind of reply, so registering another replaces it.
 */
namespace Marrowvale.Game;

/// <summary>The game's side of the store's purchase plugin. The game sells nothing through it.</summary>
public sealed class IAP : Messenger
{
    private TQIAP_Callback? cba_TransactionFinish;
    private TQIAP_Callback? cba_QueryFinish;

    public delegate void TQIAP_Callback(string text);

    public static IAP? Instance { get; private set; }

    /// <summary>The messenger, which is made if there is none.</summary>
    public static IAP Safety() => Instance ?? Create<IAP>("TollmarshIAPMessenger");

    public static void Buy(string productID) => Safety().TQIAPBuy(productID);

    public static void RestorePurchases() => Safety().TQIAPRestorePurchases();

    public static void QueryPrice(string productID) => Safety().TQIAPQueryPrice(productID);

    public static void InitTransactionFinishCallback(TQIAP_Callback? callback) => Safety().cba_TransactionFinish = callback;

    public static void InitQueryFinishCallback(TQIAP_Callback? callback) => Safety().cba_QueryFinish = callback;

    public static void requestEvaluate(string appId) => Safety().TQRequestEvaluate(appId);

    public void CB_TransactionFinish(string productID)
    {
        // Without a callback the reply is dropped at once. The field is read again on the next
        // frame, so a callback swapped in meanwhile gets the reply, and one cleared meanwhile is
        // skipped.
        if (cba_TransactionFinish is not null)
            StartCallback(() => cba_TransactionFinish?.Invoke(productID));
    }

    public void CB_QueryFinish(string json)
    {
        if (cba_QueryFinish is not null)
            StartCallback(() => cba_QueryFinish?.Invoke(json));
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// Lets the next Safety call make a new messenger instead of using the destroyed one.
    /// </summary>
    protected override void OnDestroyed() => Instance = null;

    private static void Ask(string method, params object[] arguments)
    {
        // The handle to the activity is released as soon as the call returns.
        using var activity = Device.Bridge.CurrentActivity();
        activity.Call(method, arguments);
    }

    /// <summary>
    /// The C# method's own name is sent as the name of the activity's method, here and in the two
    /// below, so renaming one of them changes what is called.
    /// </summary>
    private void TQIAPBuy(string productID) => Ask(nameof(TQIAPBuy), productID);

    private void TQIAPRestorePurchases() => Ask(nameof(TQIAPRestorePurchases));

    private void TQIAPQueryPrice(string productID) => Ask(nameof(TQIAPQueryPrice), productID);

    /// <summary>Only logs; no review is asked for.</summary>
    private void TQRequestEvaluate(string appId) => Log.Write(appId);

    /// <summary>The reply to a price query.</summary>
    public sealed class ProductInfo : ProductData
    {
        public static ProductInfo? JsonToObj(string json) => Json.TryRead<ProductInfo>(json);

        public override string ToString() => Json.Write(this);
    }
}

/// <summary>A product of the store; the fields are its JSON keys.</summary>
public class ProductData
{
    public string ItemID = "";
    public float Price;
    public string PriceString = "";
}
