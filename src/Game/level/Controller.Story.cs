namespace Marrowvale.Game;

// The stories that open and end a chapter or a mystic group.
public sealed partial class Controller
{
    /// <summary>From this chapter on, an opening story leads straight into the level and not to the home screen.</summary>
    private const int FirstChapterWithoutHome = 4;

    private const float StoryAspect = 9f / 16;

    /// <summary>The name of the story to show, and what follows it.</summary>
    private string curStory = "";

    private Action? _storyCallback;

    /// <summary>What holds the story shown, which goes with it when the board is built.</summary>
    private Transform? storyHolder;

    /// <summary>The ending was opened by an advert, and so earns its gold.</summary>
    private bool watchEnd;

    /// <summary>The skip button and the story's own end may both report, but only one board may be built.</summary>
    private bool isStoryOver;

    public void SkipStory() => OnOpenStoryComplete();

    private void LoadStory()
    {
        mainUI.SetSkip(true);
        shouldStory = false;
        mainUI.HideMask(MaskTime);
        (curStory, _storyCallback) = (Row.Story, OnOpenStoryComplete);
        if (Row is CsvMysticUnit || Row.SceneId == 0 || UserData.showMapSceneNum >= Row.SceneId)
            ShowOpening();
        else
            mainUI.mapUI.Show(ShowOpening, Row.SceneId);

        void ShowOpening()
        {
            if (!isStoryOver)
                ShowStory();
        }
    }

    private void ShowStory()
    {
        storyHolder?.Object.Destroy();
        var root = storyHolder = new SceneObject("storyRoot").Transform;
        var aspect = (float)UIModule.width / UIModule.height;
        if (aspect > 0.56f)
            root.LocalScale = new Vector3(aspect / StoryAspect);

        scene = Template.Load(SceneFolder + curStory).Instantiate<SceneObj>(root);
        scene.Object.Get<AnimationCallback>().callbackHandler = _storyCallback;
        cam.Background = scene.skyCol;
        cubeCam.Object.Active = false;
    }

    private void OnOpenStoryComplete()
    {
        if (isStoryOver)
            return;

        isStoryOver = true;
        mainUI.SetSkip(false);
        scene?.Object.Find<Animator>()?.Speed = 0;
        if (Row is CsvMysticUnit)
            UserData.ShowMysticStory(Row.SceneId);
        else
            UserData.ShowStory(Row.SceneId);

        if (shouldStoryAll && !string.IsNullOrEmpty(Row.EndStory))
        {
            shouldStoryAll = false;
            mainUI.ShowMask(MaskTime, LoadEndStory);
        }
        else if (shouldOnlyStory)
        {
            mainUI.ShowMask(MaskTime, OnClickHome);
        }
        else
        {
            shouldShowHome = Row is not CsvMysticUnit && Row.SceneId < FirstChapterWithoutHome;
            mainUI.ShowMask(MaskTime, LoadScene);
        }
    }

    private void LoadEndStory()
    {
        mainUI.levelPanel.Object.Active = false;
        mainUI.gameView.Object.Active = false;
        shouldStory = false;
        mainUI.HideMask(MaskTime);
        scene?.Object.Active = false;
        mapData?.Object.Active = false;
        cam.FieldOfView = 90;
        cam.Transform.Position = new Vector3(0, 0, -Canvas.Size.Y / 2);
        tileCanvas.Object.Active = false;
        (curStory, _storyCallback) = (Row.EndStory, OnEndStoryComplete);
        ShowStory();
    }

    private void OnEndStoryComplete()
    {
        if (shouldOnlyStory)
        {
            shouldOnlyStory = false;
            mainUI.ShowMask(MaskTime, OnClickHome);
        }
        else if (watchEnd)
        {
            PopUpBox.instance.show(new PopUpBoxData
            {
                content = Doc("text105", Row.EndReward),
                okTxt = Doc("text106"),
                hasCancle = false,
                okHandler = ShowEndReward,
                cancelHandler = ShowEndReward,
            });
        }
        else
        {
            mainUI.ShowWinView();
        }
    }

    private void ShowEndReward()
    {
        if (!watchEnd)
            return;

        watchEnd = false;
        mainUI.getView.ShowGold(Row.EndReward, mainUI.ShowWinView, false);
    }
}
