/*
 * Answers on a desktop the calls that the game makes by name to a phone's own code. The bridge
 * hands out handles, and each handle picks its answer by the method's name and throws for a name
 * it doesn't know. Most answers are returned at once, but a price query is answered later, by a
 * call on a scene object.
 */
using System.Text.Json;

namespace Marrowvale.Platform;

/// <summary>The desktop's answers to what the game asks of a phone's own code.</summary>
internal sealed class LocalBridge(LocalPlatform platform) : INativeBridge
{
    /// <summary>
    /// Only what stands before the first underscore counts: "zh_CN.UTF-8" gives Chinese, while "C",
    /// "en.UTF-8" or no LANG at all gives Unknown.
    /// </summary>
    public SystemLanguage Language => Environment.GetEnvironmentVariable("LANG")?.Split('_')[0] switch
    {
        "en" => SystemLanguage.English,
        "zh" => SystemLanguage.Chinese,
        _ => SystemLanguage.Unknown,
    };

    public INativeObject CurrentActivity() => new LocalActivity();

    public INativeObject FindClass(string name) => name switch
    {
        "com.pellamgames.commonutil.NetworkUtils" => new LocalNetwork(platform),
        "com.pellamgames.androidad.TecentAdManager" => new LocalTecentAds(platform),
        _ => throw new TypeLoadException($"The platform has no class {name}"),
    };
}

/// <summary>A local stand-in holds nothing that needs releasing.</summary>
internal abstract class LocalObject : INativeObject
{
    public abstract object? Call(string method, params object[] arguments);

    public void Dispose() => GC.SuppressFinalize(this);

    protected MissingMethodException Unknown(string method) => new(GetType().Name, method);
}

/// <summary>Nothing vibrates, and the store sells nothing: it names no price and never reports a purchase.</summary>
internal sealed class LocalActivity : LocalObject
{
    public override object? Call(string method, params object[] arguments)
    {
        switch (method)
        {
            case "VibrateWeak" or "VibrateNormal" or "VibrateHeavy" or "TQIAPBuy" or "TQIAPRestorePurchases":
                return null;
            case "TQIAPQueryPrice":
                // Encoding keeps an ID that holds a quote or a backslash from breaking the JSON
                // below.
                var item = JsonEncodedText.Encode((string)arguments[0]);
                // The reply is posted, so this call has returned before the scene object hears of
                // the price.
                LocalPlatform.Reply("TollmarshIAPMessenger", "CB_QueryFinish",
                    $$"""{"ItemID":"{{item}}","Price":0,"PriceString":""}""");
                return null;
            default:
                throw Unknown(method);
        }
    }
}

internal sealed class LocalNetwork(LocalPlatform platform) : LocalObject
{
    /// <summary>
    /// The switch is read at each call, so a change of HasNetwork shows in the next answer, even
    /// through a handle obtained earlier.
    /// </summary>
    public override object? Call(string method, params object[] arguments) => method switch
    {
        "isNetWorkAvailable" or "isWifiDataEnable" => platform.HasNetwork,
        "getNetWorkType" => platform.HasNetwork ? 1 : 0,
        _ => throw Unknown(method),
    };
}
