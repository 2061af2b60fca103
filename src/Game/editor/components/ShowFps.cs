namespace Marrowvale.Game;

/// <summary>Measures the frame rate, for whoever wants to show it.</summary>
public sealed class ShowFps : Component
{
    public float f_UpdateInterval = 0.5f;
    public float f_Fps;

    // By the clock, because game time counts sixty frames to the second however long they take.
    private DateTime f_LastInterval;
    private int i_Frames;

    protected override void OnStarted() => (f_LastInterval, i_Frames) = (Clock.Now, 0);

    protected override void OnFrame()
    {
        i_Frames++;
        var seconds = (float)(Clock.Now - f_LastInterval).TotalSeconds;
        if (seconds > f_UpdateInterval)
            (f_Fps, i_Frames, f_LastInterval) = (i_Frames / seconds, 0, Clock.Now);
    }
}
