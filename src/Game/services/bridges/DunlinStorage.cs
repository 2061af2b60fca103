/*
 * Answers each cloud request with a fixed refusal: "false" for an upload, "-1" for a status check
 * and "null" for a request. Upload and CheckStatus store the callback and then call the Dunlin
 * method, whose Finish method delivers the answer through StartCallback.
 */
namespace Marrowvale.Game;

/// <summary>The game's side of a cloud-storage plugin. There is none here, so requests are refused a frame later.</summary>
public sealed class DunlinStorage : Messenger
{
    private static DunlinStorage? _instance;

    public Action<string>? requestCallback;
    public Action<string>? UploadCallback;
    public Action<string>? CheckStatusCallback;

    public static DunlinStorage instance => _instance ??= Create<DunlinStorage>("DunlinStorageMessenger");

    public void Upload(string icloudName, string localName, Action<string>? callback)
    {
        UploadCallback = callback;
        DunlinUpload(icloudName, localName);
    }

    public void CheckStatus(string icloudName, Action<string>? callback)
    {
        CheckStatusCallback = callback;
        DunlinCheckStatus(icloudName);
    }

    public void DunlinUpload(string icloudName, string localName) => DunlinUploadFinish("false");

    public void DunlinCheckStatus(string icloudName) => DunlinCheckStatusFinish("-1");

    /// <summary>
    /// Takes no callback, so requestCallback has to be set before the call.
    /// </summary>
    public void DunlinRequest(string icloud) => DunlinRequestFinish("null");

    /// <summary>
    /// The callback is read now, not on the next frame, so one set in between does not receive this
    /// answer. A null callback is skipped.
    /// </summary>
    public void DunlinUploadFinish(string success) => DelayDoSomething(UploadCallback, success);

    public void DunlinCheckStatusFinish(string result) => DelayDoSomething(CheckStatusCallback, result);

    public void DunlinRequestFinish(string content) => DelayDoSomething(requestCallback, content);

    private void DelayDoSomething(Action<string>? callback, string arg) => StartCallback(() => callback?.Invoke(arg));
}
