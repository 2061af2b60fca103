namespace Marrowvale.Platform;

/// <summary>What the game needs of the publisher's services. Every report comes later, on the game thread.</summary>
public interface IPublisherSdk
{
    void Start(SdkConfig config);

    /// <summary>The player is asked only when a permission is missing.</summary>
    void RequestPermissions();

    /// <summary>The listener gets exactly one report.</summary>
    void LoadRewardVideo(VideoRequest request, VideoReward reward, IRewardVideoLoadListener listener);

    /// <summary>The listener gets exactly one report.</summary>
    void LoadFullScreenVideo(VideoRequest request, IFullScreenVideoLoadListener listener);

    void LogEvent(string name, string json);
}

public enum LoginMode { Silent, Normal, None }

public sealed record SdkConfig(string AppId, string AppName, string Channel, bool IsDebug, LoginMode LoginMode);

public sealed record VideoRequest(string CodeId, int ImageWidth, int ImageHeight, int Orientation);

public sealed record VideoReward(string UserId, string Name, int Amount);
