/*
 * Asks a Java helper class about the connection, passing the current context with each question.
 * The class is looked up once and then kept in jc.
 */
namespace Marrowvale.Game;

public enum NetworkReachability { NotReachable, ViaCarrierDataNetwork, ViaLocalAreaNetwork }

/// <summary>Asks the platform about its network.</summary>
public static class NetworkUtils
{
    public const int NO_NET_WORK = 0;
    public const int WIFI = 1;
    public const int NO_WIFI = 2;

    private static INativeObject? jc;

    public static INativeObject GetJavaClass() => jc ??= Device.Bridge.FindClass("com.pellamgames.commonutil.NetworkUtils");

    public static INativeObject GetCurrentContext() => CommonUtil.GetCurrentContext();

    public static bool IsNetWorkAvailable() => Ask<bool>("isNetWorkAvailable");

    public static bool IsWifiDataEnable() => Ask<bool>("isWifiDataEnable");

    /// <summary>
    /// 0 and 1 have their own results; 2 and any other number count as carrier data.
    /// </summary>
    public static NetworkReachability GetNetWorkType() => Ask<int>("getNetWorkType") switch
    {
        NO_NET_WORK => NetworkReachability.NotReachable,
        WIFI => NetworkReachability.ViaLocalAreaNetwork,
        _ => NetworkReachability.ViaCarrierDataNetwork,
    };

    /// <summary>
    /// The reply must be exactly a T, as unboxing does not convert; a null reply throws.
    /// </summary>
    private static T Ask<T>(string method) => (T)GetJavaClass().Call(method, GetCurrentContext())!;
}
