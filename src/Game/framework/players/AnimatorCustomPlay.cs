namespace Marrowvale.Game;

public enum AnimatorCustomPlayType { duration, loopTimes }

/// <summary>One step of an <see cref="AnimatorCustomPlay"/>: a state, played for a time or for a number of its loops.</summary>
public sealed class AnimatorCustomPlayData
{
    public string aniName = "";
    public int times;
    public float duration;
    public AnimatorCustomPlayType playType;
}

/// <summary>Takes an animator through a list of steps, over and over.</summary>
public sealed class AnimatorCustomPlay : Component
{
    public List<AnimatorCustomPlayData> playDatas = [];
    public Animator ani = null!;
    public bool startOnAwake;

    /// <summary>Tells of the end of each loop; only steps that count loops need it.</summary>
    public AnimationCallback animationCallback = null!;

    /// <summary>Divides the length of the timed steps; at 0 they never end.</summary>
    public float speed;

    private int idx;
    private bool hasStart;
    private float timeCount;
    private int loopCount;

    public void StartPlay()
    {
        hasStart = true;
        TakeStep(0);
    }

    /// <summary>The state that is playing goes on.</summary>
    public void EndPlay() => hasStart = false;

    public void ChangeSpeed(float speed) => this.speed = speed;

    protected override void OnStarted()
    {
        if (startOnAwake)
            StartPlay();
    }

    protected override void OnFrame()
    {
        if (!hasStart || playDatas[idx].playType != AnimatorCustomPlayType.duration)
            return;

        timeCount += Time.Delta;
        if (timeCount > playDatas[idx].duration / speed)
            TakeStep(idx + 1);
    }

    private void TakeStep(int step)
    {
        (idx, timeCount, loopCount) = (step % playDatas.Count, 0, 0);
        ani.Restart(playDatas[idx].aniName);
        if (playDatas[idx].playType == AnimatorCustomPlayType.loopTimes)
            animationCallback.callbackHandler = OnLoopComplete;
    }

    private void OnLoopComplete()
    {
        if (hasStart && ++loopCount >= playDatas[idx].times)
            TakeStep(idx + 1);
    }
}
