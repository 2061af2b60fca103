namespace Marrowvale.Game;

/// <summary>A performance in steps. The multiplier speeds up the motion, and each timed step keeps its length.</summary>
public class PreySceneGuitar : PreySceneBase
{
    public AnimatorCustomPlay animatorCustomPlay = null!;

    public override void Show()
    {
        base.Show();
        animatorCustomPlay.StartPlay();
        MatchMultiplier();
    }

    public override void Close() => animatorCustomPlay.EndPlay();

    public override void OnDouble() => SetSpeed(MultipliedSpeed);

    public override void OnDoubleEnd() => SetSpeed(1);

    protected virtual void SetSpeed(float speed) => animatorCustomPlay.ani.Speed = speed;
}

/// <summary>A performance whose timed steps are shortened by the multiplier too.</summary>
public sealed class PreySceneIdle : PreySceneGuitar
{
    protected override void SetSpeed(float speed)
    {
        base.SetSpeed(speed);
        animatorCustomPlay.speed = speed;
    }
}
