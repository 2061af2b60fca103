namespace Marrowvale.Game;

/// <summary>A component that lives for the whole run on an object that the platform addresses by name.</summary>
public abstract class Messenger : Component
{
    /// <summary>Runs an action on the next frame, which keeps the game's code out of the platform's delivery.</summary>
    public void StartCallback(Action action) => StartRoutine(NextFrame(action));

    protected static T Create<T>(string name) where T : Messenger, new() =>
        new SceneObject(name) { SurvivesSceneLoad = true }.Add<T>();

    private static IEnumerator<Wait> NextFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }
}
