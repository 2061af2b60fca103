/*
 * Puts the story scenes within reach of the resource system by pairing each template name with a
 * lambda that runs Story.Build on one script and one theme. Register is the way in: AddChapter
 * gives a chapter's theme both of its scenes, while a mystic theme goes straight to Add for an
 * opening alone.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The templates "Scenes/THEMEOpening" and "Scenes/THEMEEnding".</summary>
public static class StoryTemplates
{
    public static void Register()
    {
        AddChapter("Meadow", MeadowStories.Opening, MeadowStories.Ending);
        AddChapter("Town", TownStories.Opening, TownStories.Ending);
        AddChapter("Workshop", WorkshopStories.Opening, WorkshopStories.Ending);
        AddChapter("Temple", TempleStories.Opening, TempleStories.Ending);
        AddChapter("Harbour", HarbourStories.Opening, HarbourStories.Ending);
        AddChapter("Volcano", VolcanoStories.Opening, VolcanoStories.Ending);
        Add("West", "Opening", MysticStories.West);
        Add("Graveyard", "Opening", MysticStories.Graveyard);
        Add("Moon", "Opening", MysticStories.Moon);
        Add("Station", "Opening", MysticStories.Station);
        Add("Fair", "Opening", MysticStories.Fair);
        Add("Library", "Opening", MysticStories.Library);
    }

    private static void AddChapter(string theme, Action<Story> opening, Action<Story> ending)
    {
        Add(theme, "Opening", opening);
        Add(theme, "Ending", ending);
    }

    /// <summary>
    /// The theme lookup and the script run only when the lambda is called. Town with Ending gives
    /// the template Scenes/TownEnding and a scene root named TownEnding.
    /// </summary>
    private static void Add(string theme, string kind, Action<Story> script) =>
        Resources.AddTemplate($"Scenes/{theme}{kind}", () => Story.Build(theme + kind, Theme.Named(theme), script));
}
