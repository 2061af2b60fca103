namespace Marrowvale.Game;

/// <summary>An emitter that lies unlit until the hero takes it, and then fires for a second the way he faces.</summary>
public sealed class GameLazerMirror : GameLazer
{
    private const float FiringTime = 1;

    private GameMe? _owner;

    public override void SetBasic()
    {
        base.SetBasic();
        lineRenderer.Object.Active = false;
        offset = 1;
    }

    public override void DrawLazer()
    {
        if (_owner is not null)
            base.DrawLazer();
    }

    /// <summary>A hero who takes it in passing does so again on every frame, and thereby carries it along.</summary>
    public void OnTaken(GameMe owner)
    {
        var isLit = _owner is not null;
        IsStable = false;
        _owner = owner;
        tf.LocalScale = owner.tf.LocalScale;
        tf.LocalPosition = owner.tf.LocalPosition;
        (x, y) = (owner.x, owner.y);
        Unmirror();
        lineRenderer.Object.Active = true;
        DrawLazer();
        if (isLit)
            return;

        PlaySound(Settings.lazerMirror);
        Level.DelayCall(FiringTime, Fade);
    }

    protected override void OnFrame() => DrawLazer();

    private void Fade()
    {
        Level.Remove(this);
        Object.FindInChildren<SpriteRenderer>()?.Fade(0, QuickFade);
        lineRenderer.Fade(0, QuickFade).OnComplete(Hide);
    }
}
