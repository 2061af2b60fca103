/*
 * Waits for any pending resources, starts the named scene's load but holds it back, and releases
 * it once a counter that gains at most one per frame reaches 100.
 */
namespace Marrowvale.Game;

/// <summary>The loading screen: it loads the scene that the loader names, and stays for at least a hundred frames.</summary>
public sealed class LoadingView : Component
{
    public const string SceneName = "Loading";
    public const string State = "loading";

    private const int Full = 100;

    public ProgressBar slider = null!;
    public Animator ani = null!;

    private SceneLoad? _curLoading;
    private int _nowprocess;

    protected override void OnStarted()
    {
        if (AppLoaderModule.Instance.sceneToLoad != "")
            StartRoutine(Load(AppLoaderModule.Instance));
        slider.Value = 0;
        ani.Play(State);
    }

    protected override void OnFrame()
    {
        if (_curLoading is not { Progress: var progress })
            return;

        slider.Value = progress;
        // The counter chases the real progress: at 0.5 it stops at 50, and from ReadyProgress on
        // it may climb to 100.
        if (_nowprocess < (progress >= SceneLoad.ReadyProgress ? Full : (int)(progress * Full)))
            _nowprocess++;
        if (_nowprocess == Full)
            _curLoading.IsHeldBack = false;
    }

    private IEnumerator<Wait> Load(AppLoaderModule loader)
    {
        while (loader.loadResource is { complete: false })
            yield return Wait.NextFrame;

        _curLoading = Scenes.Load(loader.sceneToLoad);
        // Set in the same step as the load, so that OnFrame alone decides when the scene may open.
        _curLoading.IsHeldBack = true;
    }
}
