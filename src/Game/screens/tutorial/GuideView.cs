namespace Marrowvale.Game;

/// <summary>The tutorial overlay: it darkens all but a working copy of one button, and waits until that is pressed.</summary>
public sealed class GuideView : Component
{
    public enum GuideType { None, Mystic, TimeBox, Prey, Achieve }

    /// <summary>The home screen's tutorial that is in progress.</summary>
    public static GuideType curGuideOne = GuideType.Mystic;

    /// <summary>The overlay's own object.</summary>
    public UiRect root = null!;
    public Group cg = null!;
    public Text introText = null!;
    public UiRect hand = null!;

    private int curGuideIdx = -1;

    // The caller's own list, so that a step's handler can append further steps.
    private List<GuideData> _guideDatas = [];

    /// <summary>Starts a tutorial or, given none, goes on with the current one.</summary>
    public void ShowGuide(List<GuideData>? guideDatas)
    {
        if (guideDatas is not null)
            (curGuideIdx, _guideDatas) = (-1, guideDatas);

        root.Object.Active = true;
        cg.FadeIn(0.5f);
        GuideNext();
    }

    public void GuideNext() => StartRoutine(NextStep());

    public void AddGuideStep(GuideData d) => _guideDatas.Add(d);

    /// <summary>A message that a press anywhere dismisses.</summary>
    public void Guide(Action handler, string intro)
    {
        introText.Value = intro;
        EventTriggerListener.Get(root.Object).onClick = (_, _) =>
        {
            handler();
            Object.Active = false;
        };
    }

    private IEnumerator<Wait> NextStep()
    {
        hand.Object.Active = false;
        introText.Value = "";
        if (++curGuideIdx >= _guideDatas.Count)
        {
            Object.Active = false;
            yield break;
        }

        var step = _guideDatas[curGuideIdx];
        if (step.delay > 0)
            yield return Wait.Seconds(step.delay);

        var avatar = step.avatar = step.target.Copy(root);
        avatar.MoveToFirst();

        // The button may lie in a panel that a wide screen scales down, and its copy must look the same.
        avatar.LocalScale = step.target.Scale / root.Scale;

        // There is no skip, so the copy must show even if the real button has been hidden.
        avatar.Object.Active = true;
        step.onCreateAvatar?.Invoke(avatar.Object);
        PointAt(step, avatar);
        Log.Write($"{step.target.Position}");
        avatar.Object.Get<Button>().Clicked += () =>
        {
            step.clickHandler?.Invoke();
            avatar.Object.Destroy();
            GuideNext();
        };
    }

    private void PointAt(GuideData step, UiRect avatar)
    {
        avatar.Position = hand.Position = introText.Transform.Position = step.target.Position;
        introText.Value = step.content;
        introText.Rect.AnchoredPosition = introText.Rect.AnchoredPosition with { X = 0 } + step.textOffset;

        // The hand comes from the middle of the screen.
        var side = hand.AnchoredPosition.Y < 0 ? 1 : -1;
        hand.Object.Active = true;
        hand.AnchoredPosition += new Vector2(0, side * avatar.Size.Y / 2) + step.offset;
        hand.LocalScale = new Vector3(1, -side, 1);
    }
}
