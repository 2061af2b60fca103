/*
 * Cross-checks the game's source, its tables and its stored content, so that a missing template,
 * animation state, text or picture fails here rather than in play. Names come from two places:
 * regular expressions run over the source text by Literals, and rows of the csv tables. Each test
 * gathers the names, looks them up in the running game and asserts that the list of missing ones
 * is empty, so a failure prints the names themselves. Names put together at run time escape the
 * expressions and are rebuilt in the tests from the tables and constants.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Marrowvale.Game.Templates;

namespace Marrowvale.Tests;

/// <summary>
/// The content as a whole: what the code and the tables name by path, text key or animation state is there, and every
/// template builds with all that its animations ask of it.
/// </summary>
public sealed partial class ContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own game, which Dispose ends;
    /// only Sources is shared.
    /// </summary>
    private readonly TestGame game = TestGame.Bare(options: new());

    /// <summary>The game's own source without its comments, which names its resources in string literals.</summary>
    private static readonly string[] Sources = [.. Directory
        .EnumerateFiles(Path.Combine(Content.Folder, "..", "src", "Game"), "*.cs", SearchOption.AllDirectories)
        .Select(file => Comment().Replace(File.ReadAllText(file), ""))];

    /// <summary>
    /// Looked up on each use rather than stored, so it follows the game of the running test.
    /// </summary>
    private static GlobalController Tables => GlobalController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryTemplateBuildsAndItsAnimationsFindTheirPartsReceiversAndNextStates()
    {
        var templates = Resources.Paths.Where(path => Resources.Find<Template>(path) is not null).ToList();
        // An empty list would have no faults and pass, so one known template proves that the
        // search found something.
        Assert.Contains("Items/Stone", templates);

        var faults = templates.SelectMany(path =>
        {
            var root = Template.Load(path).Instantiate();
            // The list must be filled before the root is destroyed, because a lazy query would
            // otherwise run Faults on destroyed objects.
            var found = root.AllInChildren<Animator>(includeHidden: true).SelectMany(animator => animator.Faults()).ToList();
            root.Destroy();
            return found.Select(fault => $"{path}: {fault}");
        });

        Assert.Empty(faults);
    }

    [Fact]
    public void EveryAnimationStateThatTheCodePlaysIsAStateOfSomeFigure()
    {
        // The guides' numbers are added because GuideTalks builds those figures itself, so the
        // search through the templates does not supply them.
        var states = Resources.Paths.Where(path => Resources.Find<Template>(path) is not null)
            .SelectMany(path => Template.Load(path).Peek().AllInChildren<Animator>(includeHidden: true))
            .SelectMany(animator => animator.States.Select(state => state.Name))
            .Concat(GuideNumbers().Select(number => $"{number}"))
            .ToHashSet();
        var played = Literals(PlayedState()).ToList();
        Assert.Contains("Kiss", played);

        // The pattern catches Play on any object, so a name that is no state may still be a sound
        // under audio/.
        Assert.Empty(played.Where(state => !states.Contains(state) && AudioClip.Find("audio/" + state) is null));
    }

    [Fact]
    public void EveryPathThatTheCodeNamesLeadsToATemplateSpriteSoundOrFile()
    {
        var paths = Literals(ResourcePath()).ToList();
        Assert.Contains("Ui/Home#tip", paths);

        // A literal is accepted as soon as one kind of lookup knows it; only a path unknown to all
        // of them is reported.
        Assert.Empty(paths.Where(path => !Resources.Paths.Contains(path) && Sprite.Find(path) is null
            && SpriteSheet.Find(path) is null && AudioClip.Find(path) is null && !IsFile(path) && !IsFolder(path)));
    }

    [Fact]
    public void EveryTextKeyOfTheCodeAndTheTablesHasEnglish()
    {
        var (levels, mystics) = (Tables.csvLevel.units, Tables.csvMystic.units);
        // Both constants are private and read by reflection, so they must keep their names and
        // stay const: GetRawConstantValue does not work on a readonly field.
        var firstGirlLine = (int)typeof(GameMe).GetField("FirstGirlText", BindingFlags.NonPublic | BindingFlags.Static)!
            .GetRawConstantValue()!;
        var lastGirlLine = (int)typeof(GameMe).GetField("LastGirlText", BindingFlags.NonPublic | BindingFlags.Static)!
            .GetRawConstantValue()!;
        // GirlDead is left out because its texts are not numbered by the enum value. If the girl
        // lines ran from 20 to 22, the keys would be Dead20, Dead21 and Dead22, with the single
        // Reason20.
        var reasons = Enum.GetValues<FailReason>().Where(reason => reason != FailReason.GirlDead).Select(reason => (int)reason);
        // The first chapter has no such words. A later one asks for the number before its own, so
        // chapter 2 needs LevelWord1 and LevelWord1_2.
        var chapters = Tables.csvLevel.unitDic.Keys.Skip(1);

        IEnumerable<string> keys =
        [
            .. Literals(DocKey()),
            .. Literals(QuotedKey()),
            .. reasons.Select(n => $"Dead{n}"), .. reasons.Select(n => $"Reason{n}"), $"Reason{firstGirlLine}",
            .. Enumerable.Range(firstGirlLine, lastGirlLine - firstGirlLine + 1).Select(n => $"Dead{n}"),
            .. chapters.SelectMany(chapter => new[] { $"LevelWord{chapter - 1}", $"LevelWord{chapter - 1}_2" }),
            .. levels.Concat(mystics).Where(row => row.Guide > 100).Select(row => $"Guide{row.Guide}"),
            .. Tables.csvSkin.units.Select(skin => skin.SkinName),
            .. Tables.csvAchievement.unitDic.Values.SelectMany(goal => new[] { goal.AchieveName, goal.Content }),
            .. Tables.csvSkill.units.Select(skill => skill.SkillName),
            .. Tables.settings.sevenRewards.Where(day => day.rewardType == RewardType.Skin).Select(day => day.titleIdx),
        ];

        Assert.Empty(keys.Distinct().Where(key => !HasText(key)));
        Assert.NotEmpty(DataManager.Instance.GetDoc("names"));
    }

    [Fact]
    public void EveryRowOfTheTablesFindsItsLevelThemeStoriesAndPictures()
    {
        var rows = Tables.csvLevel.units.Concat<CsvLevelUnit>(Tables.csvMystic.units).ToList();
        // Each entry carries the row's name for the failure message, the path and the lookup that
        // fits its kind. Story and EndStory may be empty, which means none, so only filled ones
        // are wanted.
        IEnumerable<(string Row, string Path, Func<string, bool> Exists)> wanted =
        [
            .. rows.Select(row => Need(row, $"MapData/{row.Map}", IsResource)),
            .. rows.Select(row => Need(row, $"Scenes/{row.Scene}", IsResource)),
            .. rows.Where(row => row.Story != "").Select(row => Need(row, $"Scenes/{row.Story}", IsResource)),
            .. rows.Where(row => row.EndStory != "").Select(row => Need(row, $"Scenes/{row.EndStory}", IsResource)),
            .. rows.Select(row => Need(row, $"audio/music/{row.Scene}", IsSound)),
            .. Tables.csvLevel.units.Select(row => Need(row, $"MapIcon/{row.Res}", IsSprite)),
            .. Tables.csvSkin.units.SelectMany(skin => new[] { CsvSkin.manTexturePath, CsvSkin.womanTexturePath }
                .Select(folder => ($"skin {skin.ID}", folder + skin.Res, (Func<string, bool>)IsSprite))),
            .. Tables.csvSkill.units.Select(skill => ($"skill {skill.ID}", CsvSkill.iconPath + skill.Res, (Func<string, bool>)IsSprite)),
            .. Tables.csvSkill.units.Select(skill => ($"skill {skill.ID}", $"PreyScene/{skill.Prefab}", (Func<string, bool>)IsResource)),
        ];

        Assert.Empty(wanted.Where(entry => !entry.Exists(entry.Path)).Select(entry => $"{entry.Row}: {entry.Path}"));
        // Guide numbers from 1 to 100 stand for a play built by GuideTalks; those above 100 are
        // text keys, checked with the other texts.
        Assert.All(rows.Where(row => row.Guide is > 0 and <= 100), row => Assert.Contains(row.Guide, GuideNumbers()));
    }

    /// <summary>The guides that are a little play of the god's rather than a text, by number from 1.</summary>
    private static IEnumerable<int> GuideNumbers()
    {
        // The guides are built on a throwaway stage only to be counted; a count of 3 gives 1, 2,
        // 3.
        var stage = new SceneObject("Guides");
        var count = GuideTalks.Build(stage.Transform).Length;
        stage.Destroy();
        return Enumerable.Range(1, count);
    }

    /// <summary>
    /// Returns what the first capture group holds, so every pattern passed in must put the wanted
    /// name, without its quotes, in group 1.
    /// </summary>
    private static IEnumerable<string> Literals(Regex pattern) =>
        Sources.SelectMany(source => pattern.Matches(source)).Select(match => match.Groups[1].Value).Distinct();

    private static (string, string, Func<string, bool>) Need(CsvLevelUnit row, string path, Func<string, bool> exists) =>
        ($"{row.Scene} {row.Id}", path, exists);

    /// <summary>
    /// Asking for object accepts a resource of any type, since maps, scenes and prefabs are all
    /// checked through here.
    /// </summary>
    private static bool IsResource(string path) => Resources.Find<object>(path) is not null;

    private static bool IsSprite(string path) => Sprite.Find(path) is not null;

    private static bool IsSound(string path) => AudioClip.Find(path) is not null;

    /// <summary>A table or document, which is named without its ending.</summary>
    private static bool IsFile(string path) => Content.ReadText(path) is not null || Content.ReadText(path + ".csv") is not null
        || Content.ReadText(path + ".json") is not null;

    /// <summary>A folder of resources whose names the code adds, such as the skins' sprite sets.</summary>
    private static bool IsFolder(string path) => Resources.Paths.Any(resource => resource.StartsWith(path + "/"));

    private static bool HasText(string key) => DataManager.Instance.doc.ContainsKey(key);

    /// <summary>
    /// Removes only lines that are wholly comment, including doc comments. A comment after code on
    /// the same line stays, and a literal quoted in it counts as used.
    /// </summary>
    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    /// <summary>
    /// The comma or bracket after the closing quote ensures a whole key: Doc("text12") yields
    /// text12, while Doc("Dead" + n) yields nothing.
    /// </summary>
    [GeneratedRegex("""\bDoc\(\s*"([^"]+)"[,)]""")]
    private static partial Regex DocKey();

    /// <summary>A key that is handed on before it is looked up, such as a button's label.</summary>
    [GeneratedRegex("""(?<![$\w])"((?:text|Guide|Dead|Reason|Skin|Skill|Achieve|LevelWord)\d+\w*)"(?!\s*\+)""")]
    private static partial Regex QuotedKey();

    /// <summary>
    /// Takes only a literal first argument, so a state chosen through a variable is not checked.
    /// </summary>
    [GeneratedRegex("""\.(?:Play|Restart)\("([^"]+)"[,)]""")]
    private static partial Regex PlayedState();

    /// <summary>A whole literal path such as "Ui/Home#tip" or "audio/stone"; a folder or the start of a path is not.</summary>
    [GeneratedRegex("""(?<![$\w])"((?:[A-Z][A-Za-z0-9]*|audio)(?:/[A-Za-z0-9_.]+)+(?:#[A-Za-z0-9_-]+)?)"(?!\s*\+)""")]
    private static partial Regex ResourcePath();
}
