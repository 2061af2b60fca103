namespace Marrowvale.Engine;

/// <summary>On a camera's object: turns the camera's picture into the one that is shown.</summary>
public abstract class PostEffect : Component
{
    protected internal abstract void Process(IBlitter blitter, RenderTexture source, RenderTexture destination);
}

public interface IBlitter
{
    /// <summary>Stretches one texture over another, through a material. Unless told to keep it, the old picture goes.</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material = null, bool keep = false);
}
