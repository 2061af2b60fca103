/*
 * xUnit makes a new instance for every test, so the host made with it serves that test alone,
 * until Dispose shuts it down.
 */
namespace Marrowvale.Tests;

/// <summary>Gives each test an empty world of its own.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected static Transform Root(string name = "Root") => new SceneObject(name).Transform;

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
