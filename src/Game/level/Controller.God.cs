namespace Marrowvale.Game;

// The help at the start of a level: the god speaks, shows a little play, or leaves the player to it.
public sealed partial class Controller
{
    private const float HelpDelay = 0.5f;

    /// <summary>Guides up to this number are talking figures; those above it are texts.</summary>
    private const int LastFigureGuide = 100;

    public Animator god = null!;

    /// <summary>The talking figure of each guide, from number 1 on.</summary>
    public Animator[] guideTalks = [];

    private float preTime;
    private bool hasShowBubble;

    /// <summary>Tells the screen where the girl's bubble belongs.</summary>
    public void ShowBubble()
    {
        if (target is not null && HasTile(target.x, target.y))
            mainUI.ShowBubble(tileArray[target.x, target.y]![0].imgRect.Position + new Vector3(0, 2, 0));
    }

    private void AwaitStartHelp()
    {
        preTime += Time.Delta;
        if (preTime <= HelpDelay || hasShowBubble)
            return;

        hasShowBubble = true;
        if (IsGodDue && Row.Guide > LastFigureGuide)
            ShowGodGuideText();
        else if (IsGodDue)
            ShowGodGuide();
        else if (shouldShowArrow)
            ShowTip();
        else
            ChangeStatusToPlay();
    }

    private void ShowGodGuideText()
    {
        ShowGod();
        DelayCall(0.4f, () => god.Play("Word"));
        mainUI.ShowBubble(Doc("Guide" + Row.Guide), OnGodGuideEnd, null);
    }

    private void ShowGodGuide()
    {
        ShowGod();
        var figure = guideTalks[Row.Guide - 1];
        figure.Object.Get<AnimationCallback>().callbackHandler = OnGodGuideEnd;
        figure.Object.Active = true;
        figure.Play(Row.Guide.ToString());
    }

    private void ShowGod()
    {
        god.Object.Active = true;
        god.Play("Show");
    }

    private void OnGodGuideEnd()
    {
        god.Object.Get<AnimationCallback>().callbackHandler = OnGodHide;
        god.Play("Hide");
    }

    /// <summary>He flies into the tip button, which is where his help is found from now on.</summary>
    private void OnGodHide()
    {
        var button = cam.ScreenToWorld(mainUI.uiCam.WorldToScreen(mainUI.tipBtn.Transform.Position));
        god.Transform.Move(button - new Vector3(0, 1.9f, 0), 0.3f).Ease(Ease.InQuad).OnComplete(OnGodMoveComplete);
    }

    private void OnGodMoveComplete()
    {
        mainUI.tipBtn.Object.Active = true;
        Swell(mainUI.tipBtn.Transform, 1.5f);
        god.Object.Active = false;
        if (Row.GuideStep > 0)
            isGuide = true;
        ChangeStatusToPlay();
    }

    private static Tween Swell(Transform thing, float scale) => thing.ScaleTo(scale, 0.2f).Loops(2, yoyo: true);
}
