namespace Marrowvale.Engine;

/// <summary>Makes a camera see only materials with the tag, and draw their sprites and meshes through one shader.</summary>
public sealed record ReplacementShader(string Shader, string Tag)
{
    internal Material Material { get; } = new(Shader);
}
