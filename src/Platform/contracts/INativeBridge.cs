namespace Marrowvale.Platform;

public enum SystemLanguage { Unknown, English, Chinese }

/// <summary>
/// The way to the platform's own code. What that code has to say later comes back on the game thread, as a call by name
/// on a named scene object.
/// </summary>
public interface INativeBridge
{
    SystemLanguage Language { get; }

    INativeObject CurrentActivity();

    INativeObject FindClass(string name);
}

/// <summary>A handle of an object or a class on the platform's side.</summary>
public interface INativeObject : IDisposable
{
    /// <exception cref="MissingMethodException">There is no method of that name.</exception>
    object? Call(string method, params object[] arguments);
}
