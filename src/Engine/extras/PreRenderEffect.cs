namespace Marrowvale.Engine;

/// <summary>On a camera's object: makes a picture of its own each time before that camera draws.</summary>
public abstract class PreRenderEffect : Component
{
    protected internal abstract void Prepare(IShooter shooter);
}

public interface IShooter
{
    /// <summary>Draws what a camera sees into a texture, now. The camera need not be enabled.</summary>
    void Shoot(Camera camera, RenderTexture target);
}
