/*
 * Answers a second advert network's calls by name and reports back through posted calls on one
 * dispatcher object. Loading keeps no state, so showing plays the clip whether or not a load came
 * before.
 */
namespace Marrowvale.Platform;

/// <summary>The second advert network's bridge, playing the same local clip.</summary>
internal sealed class LocalTecentAds(LocalPlatform platform) : LocalObject
{
    private const string Dispatcher = "TecentAdDispatcher";

    public override object? Call(string method, params object[] arguments)
    {
        switch (method)
        {
            case "getAdManager":
                // The class and its manager are one object, so disposing one handle leaves the
                // other usable.
                return this;
            // The guarded case must stand before the plain one, which would otherwise take every
            // load.
            case "LoadRewardAd" when platform.FailsLoads:
                ReplyError();
                return null;
            case "LoadRewardAd":
                Reply("OnRewardADLoad");
                return null;
            case "ShowRewardAd":
                AdvertClip.Play(platform.ForcedEnd, isRewarded: true, () => Reply("OnRewardADShow"), Report);
                return null;
            default:
                throw Unknown(method);
        }
    }

    private static void Report(ClipEnd end)
    {
        // Each ending posts a close last: a watched clip posts completion first, a broken one an
        // error, a skipped one nothing more.
        if (end == ClipEnd.Watched)
            Reply("OnRewardVideoComplete");
        else if (end == ClipEnd.Broken)
            ReplyError();
        Reply("OnRewardADClose");
    }

    private static void ReplyError() =>
        Reply("OnRewardError", $$"""{"code":"{{LocalSdk.NoVideoCode}}","msg":"{{LocalSdk.NoVideoMessage}}"}""");

    private static void Reply(string method, string? text = null) => LocalPlatform.Reply(Dispatcher, method, text);
}
