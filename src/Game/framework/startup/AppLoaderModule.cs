/*
 * Carries a scene change from the request to the finished load. SetLoadScene names the target,
 * StartLoad only stores the callbacks, and LoadScene does the work over several frames. StartLoad
 * must come before LoadScene, which hands the progress callback on as it begins.
 */
namespace Marrowvale.Game;

/// <summary>Holds the scene that is to be loaded next, together with the resources that it wants.</summary>
public sealed class AppLoaderModule : Component
{
    private Action<int, int>? onResourseLoadProceeded;
    private Action? onSceneLoaded;
    private bool isLoading;

    public static AppLoaderModule Instance { get; private set; } = null!;

    /// <summary>Empty until a scene is named.</summary>
    public string sceneToLoad { get; private set; } = "";

    public LoadResource? loadResource { get; private set; }

    public void SetLoadScene(string sceneName, LoadResource? loadResource)
    {
        // A request made during a load is dropped, so sceneToLoad keeps naming the scene under
        // way.
        if (!isLoading)
            (sceneToLoad, this.loadResource) = (sceneName, loadResource);
    }

    public void StartLoad(Action<int, int>? onResourseLoadProceeded, Action? onSceneLoaded) =>
        (this.onResourseLoadProceeded, this.onSceneLoaded) = (onResourseLoadProceeded, onSceneLoaded);

    public string GetCurScene() => sceneToLoad;

    public IEnumerator<Wait> LoadScene()
    {
        isLoading = true;
        loadResource?.DealRequest(onResourseLoadProceeded);
        var load = Scenes.Load(sceneToLoad);
        yield return Wait.Until(() => load.IsDone);

        // Cleared before the callback, so that the callback can already name the next scene.
        isLoading = false;
        onSceneLoaded?.Invoke();
    }

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            // A second instance leaves the first in place and is not marked to survive a scene
            // load.
            Log.Write("multiple AppLoadModule");
            return;
        }

        Instance = this;
        Object.SurvivesSceneLoad = true;
    }
}
