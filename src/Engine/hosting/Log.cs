namespace Marrowvale.Engine;

/// <summary>Plain diagnostic lines; the host decides where they go.</summary>
public static class Log
{
    internal static Action<string>? Sink { get; set; }
    internal static bool FaultsThrow { get; set; }

    public static void Write(string line) => Sink?.Invoke(line);

    /// <summary>A mistake in the content that a player can live with: logged in the window, a failure when headless.</summary>
    public static void Fault(string line)
    {
        if (FaultsThrow)
            throw new InvalidOperationException(line);
        Write(line);
    }
}
