namespace Marrowvale.Platform;

/// <summary>A loaded video. It can be shown once; disposing releases it.</summary>
public interface IVideo : IDisposable
{
    void Show();
}

public interface IRewardVideo : IVideo
{
    void SetListener(IRewardVideoListener listener, bool isRedPacketScene);
}

public interface IFullScreenVideo : IVideo
{
    void SetListener(IVideoListener listener);
}

public interface ILoadListener
{
    void OnError(int code, string message);
}

public interface IRewardVideoLoadListener : ILoadListener
{
    void OnRewardVideoAdLoad(IRewardVideo ad);
}

public interface IFullScreenVideoLoadListener : ILoadListener
{
    void OnFullScreenVideoAdLoad(IFullScreenVideo ad);
}

/// <summary>Hears of a showing, which ends in exactly one report: closed or skipped. The other reports may be ignored.</summary>
public interface IVideoListener
{
    void OnAdShow();

    void OnAdClose();

    void OnSkippedVideo();

    void OnVideoComplete()
    {
    }

    /// <summary>A skip report follows.</summary>
    void OnVideoError()
    {
    }

    void OnViewRenderSucc()
    {
    }

    void OnViewRenderFail(int code, string message)
    {
    }

    void OnAdVideoBarClick()
    {
    }
}

public interface IRewardVideoListener : IVideoListener
{
    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
    {
    }

    void OnRewardVerifyFail()
    {
    }
}
