namespace Marrowvale.Engine;

/// <summary>A sound or a piece of music, written as a <c>.sound</c> file and synthesised when it is first heard.</summary>
public sealed class AudioClip
{
    private const string Extension = ".sound";

    private static Dictionary<string, AudioClip>? loaded;

    private readonly Recipe recipe;

    // Effects are small and kept. Music is megabytes, and kept only while something plays it.
    private readonly WeakReference<Task<short[]>?> music = new(null);
    private Task<short[]>? effect;

    internal AudioClip(string path, string text)
    {
        recipe = Recipe.Parse(path, text);
        Name = Path.GetFileName(path);
    }

    public string Name { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => recipe.Length;

    /// <summary>The clip at a resource path such as "audio/coin", or null. One path always gives the same clip.</summary>
    public static AudioClip? Find(string path)
    {
        loaded ??= [];
        if (loaded.TryGetValue(path, out var clip))
            return clip;
        return Content.ReadText(path + Extension) is { } text ? loaded[path] = new AudioClip(path, text) : null;
    }

    public static AudioClip Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no sound '{path}'.");

    /// <summary>The samples, which a worker thread starts on if they are not at hand.</summary>
    internal Task<short[]> Render()
    {
        if (!recipe.IsMusic)
            return effect ??= Synthesise();
        if (!music.TryGetTarget(out var rendering))
            music.SetTarget(rendering = Synthesise());
        return rendering;
    }

    private Task<short[]> Synthesise() => Task.Run(() => Synthesiser.Render(recipe));
}
