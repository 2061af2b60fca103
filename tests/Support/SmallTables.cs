namespace Marrowvale.Tests;

/// <summary>Tables for the tests of rules, so that a change of the campaign breaks none of them.</summary>
public static class SmallTables
{
    /// <summary>Chapter 1 has six levels; chapter 3 needs group 1. Boxes 1 to 7 end levels 1-2 to 2-2.</summary>
    private const string Levels = """
        SceneId,Id,Key,IsGold,UnlockCondition,EndReward,Map,Steps
        1,1,50,0,0,70,a1,1;0;1
        1,2,100,1,0,0,a2,1;0;1
        1,3,100,0,0,0,a3,1;0;1
        1,4,100,0,0,0,a4,1;0;1
        1,5,100,0,0,0,a5,1;0;1
        1,6,100,0,0,0,a6,1;0;1
        2,1,100,0,0,0,b1,1;0;1
        2,2,100,0,0,0,b2,1;0;1
        2,3,30,0,0,0,b3,1;0;1
        2,4,60,0,0,0,b4,1;0;1
        3,1,0,0,1,0,c1,1;0;1
        end
        """;

    /// <summary>Group 1 has six levels, and groups 2 to 5 have one.</summary>
    private const string Mystics = """
        SceneId,Id,Key,SkinId,Steps
        1,1,0,101,1;0;1
        1,2,0,0,1;0;1
        1,3,100,0,1;0;1
        1,4,0,0,1;0;1
        1,5,0,0,1;0;1
        1,6,100,0,1;0;1
        2,1,100,102,1;0;1
        3,1,100,103,1;0;1
        4,1,100,104,1;0;1
        5,1,100,105,1;0;1
        end
        """;

    private const string Skins = """
        ID,Gold,Ad
        1,0,0
        2,999,0
        3,0,3
        101,600,0
        102,700,0
        103,800,0
        104,900,0
        105,0,4
        end
        """;

    private const string Achievements = """
        ID,Gold,Condition,AchieveName
        1,10,3,title
        2,20,2,title
        3,30,2,title
        4,40,2,title
        5,50,2,title
        6,60,50,title
        7,70,9,title
        8,80,2,title
        9,90,1,title
        end
        """;

    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>
    {
        ["Csv/Level.csv"] = Levels,
        ["Csv/MysticLevel.csv"] = Mystics,
        ["Csv/Skin.csv"] = Skins,
        ["Csv/Skill.csv"] = "ID\n10\n20\n30\nend",
        ["Csv/Achievement.csv"] = Achievements.Replace("title", "AdvertTitle"),
    };

    /// <summary>The same tables, with one file replaced.</summary>
    public static HostOptions With(string path, string text) =>
        new() { Content = new Dictionary<string, string>(All) { [path] = text } };
}
