namespace Marrowvale.Platform;

/// <summary>The desktop's stand-in for a phone. Nothing leaves the machine; tests set the switches to break it.</summary>
public sealed class LocalPlatform
{
    public static LocalPlatform Instance { get; private set; } = null!;

    /// <summary>Yes by default, because the local clips need no network.</summary>
    public bool HasNetwork { get; set; } = true;

    public bool FailsLoads { get; set; }
    public ClipEnd ForcedEnd { get; set; }

    /// <param name="registerReceiver">The name of the scene object that gets the register callback.</param>
    public static void Install(string registerReceiver)
    {
        Instance = new LocalPlatform();
        Device.Sdk = new LocalSdk(Instance, registerReceiver);
        Device.Bridge = new LocalBridge(Instance);
    }

    /// <summary>Calls a method of a named scene object on the next frame, as native code would.</summary>
    internal static void Reply(string receiver, string method, string? text = null) =>
        Host.Post(() => World.Find(receiver)?.Send(method, text));
}
