namespace Marrowvale.Game;

/// <summary>Holds the scene that is to be loaded next, together with the resources that it wants.</summary>
public sealed class AppLoaderModule : Component
{
    private string sceneName = "";
    private LoadResource? loadResource;
    private Action<int, int>? onResourseLoadProceeded;
    private Action? onSceneLoaded;
    private bool isLoading;

    public static AppLoaderModule Instance { get; private set; } = null!;

    public void SetLoadScene(string sceneName, LoadResource? loadResource)
    {
        if (!isLoading)
            (this.sceneName, this.loadResource) = (sceneName, loadResource);
    }

    public void StartLoad(Action<int, int>? onResourseLoadProceeded, Action? onSceneLoaded) =>
        (this.onResourseLoadProceeded, this.onSceneLoaded) = (onResourseLoadProceeded, onSceneLoaded);

    public string GetCurScene() => sceneName;

    public IEnumerator<Wait> LoadScene()
    {
        isLoading = true;
        loadResource?.DealRequest(onResourseLoadProceeded);
        var load = Scenes.Load(sceneName);
        yield return Wait.Until(() => load.IsDone);

        isLoading = false;
        onSceneLoaded?.Invoke();
    }

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            Log.Write("multiple AppLoadModule");
            return;
        }

        Instance = this;
        Object.SurvivesSceneLoad = true;
    }
}
