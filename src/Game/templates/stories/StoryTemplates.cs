namespace Marrowvale.Game.Templates;

/// <summary>The templates "Scenes/THEMEOpening" and "Scenes/THEMEEnding".</summary>
public static class StoryTemplates
{
    public static void Register()
    {
        AddChapter("Meadow", MeadowStories.Opening, MeadowStories.Ending);
    }

    private static void AddChapter(string theme, Action<Story> opening, Action<Story> ending)
    {
        Add(theme, "Opening", opening);
        Add(theme, "Ending", ending);
    }

    private static void Add(string theme, string kind, Action<Story> script) =>
        Resources.AddTemplate($"Scenes/{theme}{kind}", () => Story.Build(theme + kind, Theme.Named(theme), script));
}
