using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Marrowvale.Game;

/// <summary>The distribution channels.</summary>
public enum PlatForm { Tap, Four399, HaoYou, WanDouJia }

/// <summary>One channel's newest version, and where to get it.</summary>
public sealed class PlatformUnit()
{
    public string platformName = "";
    public string url = "";
    public int version;

    public PlatformUnit(string pName, string pUrl, int pV) : this() => (platformName, url, version) = (pName, pUrl, pV);
}

/// <summary>The version record; the fields are its JSON keys.</summary>
public sealed class VersionConfig
{
    [JsonRequired]
    public List<PlatformUnit> platforms = [new(VersionManager.P_TAP, "url", 2), new(VersionManager.P_HAOYOU, "url", 2)];
}

/// <summary>Fetches the version record and finds out whether this build's channel has a newer version.</summary>
public sealed class VersionManager : Component
{
    public const string P_TAP = "tap";
    public const string P_4399 = "4399";
    public const string P_HAOYOU = "haoyou";
    public const string P_WANDOUJIA = "wandoujia";

    private const float TimeoutSeconds = 5;

    /// <summary>This build's version number, enciphered like a save.</summary>
    public static string versionCode = BuildSettings.VersionCode;

    public static PlatForm curPlatform = PlatForm.HaoYou;
    public static string URL = BuildSettings.VersionUrl;

    /// <summary>Gives the update link when the fetch fails.</summary>
    public VersionConfig versionConfig = new();

    /// <summary>Runs when no update is needed.</summary>
    public Action? allowHandler;

    public string updateUrl { get; private set; } = "";
    public bool HasChecked { get; private set; }

    private static string ChannelName => curPlatform switch
    {
        PlatForm.Tap => P_TAP,
        PlatForm.Four399 => P_4399,
        PlatForm.HaoYou => P_HAOYOU,
        PlatForm.WanDouJia => P_WANDOUJIA,
        _ => "",
    };

    public void CheckRight()
    {
        Log.Write("curPlatform:" + curPlatform);
        StartRoutine(DoDownLoad(URL, newest: true));
    }

    /// <param name="newest">Adds the time to the address, so that no cache answers.</param>
    public IEnumerator<Wait> DoDownLoad(string url, bool newest)
    {
        using var cancel = new CancellationTokenSource();
        var fetch = Fetch(newest ? $"{url}?{Uri.EscapeDataString(UserDataController.DateText(Clock.Now))}" : url, cancel.Token);
        var deadline = Time.UnscaledNow + TimeoutSeconds;
        yield return Wait.Until(() => fetch.IsCompleted || Time.UnscaledNow >= deadline);

        if (!fetch.IsCompletedSuccessfully)
            FallBack(fetch.Exception?.InnerException?.Message ?? "The version record did not come in time");
        else if (Json.TryRead<VersionConfig>(fetch.Result) is not { } remote || GetPlatFormUnit(remote) is not { } entry)
            FallBack("The version record has no entry for " + ChannelName);
        else if (entry.version <= OwnVersion())
            Release();
        else
            MakeUpdate(entry);
        cancel.Cancel();
        HasChecked = true;
    }

    public PlatformUnit? GetPlatFormUnit(VersionConfig vc) => vc.platforms.Find(unit => unit?.platformName == ChannelName);

    public void MakeUpdate(PlatformUnit pu) => updateUrl = pu.url;

    public void Release() => allowHandler?.Invoke();

    private static async Task<string> Fetch(string address, CancellationToken cancel)
    {
        using var client = new HttpClient();
        return await client.GetStringAsync(address, cancel).ConfigureAwait(false);
    }

    /// <summary>Null when the version code is no enciphered integer, which counts as out of date.</summary>
    private static int? OwnVersion()
    {
        try
        {
            return int.Parse(IOHelper.RijndaelDecrypt(versionCode), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException or CryptographicException)
        {
            return null;
        }
    }

    private void FallBack(string error)
    {
        Log.Write(error);
        MakeUpdate(GetPlatFormUnit(versionConfig) ?? versionConfig.platforms[0]);
    }
}
