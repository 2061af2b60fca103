namespace Marrowvale.Game;

/// <summary>Makes the camera beside it show only what is tagged for the X-ray, through the X-ray's shader.</summary>
public sealed class XRayReplacement : Component
{
    public const string Tag = "XRay";

    public string XRayShader = "XRay";

    protected override void OnShown() => Object.Get<Camera>().Replacement = new ReplacementShader(XRayShader, Tag);
}
