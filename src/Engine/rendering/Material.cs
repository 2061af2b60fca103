using SkiaSharp;

namespace Marrowvale.Engine;

public enum Blend { Normal, Add, Multiply }

/// <summary>
/// How a renderer's picture is laid down. A shader is a file "shaders/NAME.sksl": it gets the picture as
/// <c>uniform shader image</c>, its size in pixels as <c>uniform float2 size</c>, and the named properties as uniforms.
/// </summary>
public sealed class Material(string? shader = null)
{
    public const int DefaultQueue = -1;

    private static readonly Dictionary<string, SKRuntimeEffect> Effects = [];

    private readonly Dictionary<string, float[]> numbers = [];
    private readonly Dictionary<string, RenderTexture> textures = [];

    public string? Shader => shader;
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>The picture of a mesh or a line.</summary>
    public Sprite? Texture
    {
        get;
        set => field = value?.Expected();
    }

    /// <summary>In whole textures.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>What a camera with a <see cref="Camera.Replacement"/> knows the material by.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Among renderers of one sorting order, a higher queue is drawn later, however far away it is.</summary>
    public int RenderQueue { get; set; } = DefaultQueue;

    public bool Has(string name) => numbers.ContainsKey(name);

    public Material Set(string name, float value) => Set(name, [value]);

    public Material Set(string name, Color value) => Set(name, [value.R, value.G, value.B, value.A]);

    /// <summary>The shader reads it stretched over the picture, as <c>uniform shader NAME</c>.</summary>
    public Material Set(string name, RenderTexture value)
    {
        textures[name] = value;
        return this;
    }

    internal bool Reads(RenderTexture texture) => textures.ContainsValue(texture);

    public Material Copy()
    {
        var copy = new Material(shader) { Color = Color, Blend = Blend, Texture = Texture, TextureOffset = TextureOffset };
        (copy.Tag, copy.RenderQueue) = (Tag, RenderQueue);
        foreach (var (name, value) in numbers)
            copy.numbers[name] = value;
        foreach (var (name, value) in textures)
            copy.textures[name] = value;
        return copy;
    }

    /// <summary>The shader run over a picture, in that picture's pixels.</summary>
    internal SKShader Shade(SKImage picture)
    {
        var effect = Compile(shader!);
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        using var children = new SKRuntimeEffectChildren(effect);
        foreach (var name in effect.Uniforms)
        {
            if ((name == "size" ? [picture.Width, picture.Height] : numbers.GetValueOrDefault(name)) is { } value)
                uniforms[name] = value.Length == 1 ? value[0] : (SKRuntimeEffectUniform)value;
        }

        var inputs = effect.Children
            .Select(name => Stretch(name == "image" ? picture : textures.GetValueOrDefault(name)?.Picture))
            .ToList();
        for (var i = 0; i < inputs.Count; i++)
            children[effect.Children[i]] = inputs[i];
        var shaded = effect.ToShader(uniforms, children);
        inputs.ForEach(input => input.Dispose());
        return shaded;

        SKShader Stretch(SKImage? image) => image is null
            ? SKShader.CreateColor(SKColors.Transparent)
            : image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth,
                SKMatrix.CreateScale((float)picture.Width / image.Width, (float)picture.Height / image.Height));
    }

    internal static SKRuntimeEffect Compile(string name)
    {
        if (Effects.TryGetValue(name, out var known))
            return known;

        var path = $"shaders/{name}.sksl";
        var source = Content.ReadText(path) ?? throw new FileNotFoundException($"There is no shader at \"{path}\"");
        return Effects[name] = SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidDataException($"{path}: {errors}");
    }

    private Material Set(string name, float[] value)
    {
        numbers[name] = value;
        return this;
    }
}
