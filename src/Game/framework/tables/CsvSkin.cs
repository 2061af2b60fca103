namespace Marrowvale.Game;

/// <summary>The wardrobe: the normal skins, and after them those of the mystic groups.</summary>
public sealed class CsvSkin : ICsvBase
{
    public const string fileName = "Csv/Skin";
    public const string womanSpritesPath = "Role/Sprites/Woman";
    public const string manSpritesPath = "Role/Sprites/Man";
    public const string womanTexturePath = "Role/Texture/Woman/";
    public const string manTexturePath = "Role/Texture/Man/";

    /// <summary>Normal skins have ids below this one and mystic skins above; rules differ on the id itself.</summary>
    public const int MysticIdBorder = 100;

    public readonly List<CsvSkinUnit> units = [];
    public readonly Dictionary<int, CsvSkinUnit> unitDic = [];

    public int Count => units.Count;

    public CsvSkinUnit GetUnitById(int id) => unitDic[id];

    public CsvSkinUnit getObj(int idx) => units[idx];

    public Type getUnitType() => typeof(CsvSkinUnit);

    public void addObj(string idx, object? obj)
    {
        var unit = (CsvSkinUnit)obj!;
        unit.idx = units.Count;
        units.Add(unit);
        unitDic.Add(unit.ID, unit);
    }
}

public sealed class CsvSkinUnit
{
    /// <summary>The first row of the group that this skin opens.</summary>
    public CsvMysticUnit? MysticLevel;

    public int idx;

    public int ID { get; set; }

    /// <summary>Above 0: the skin costs this many adverts instead of gold.</summary>
    public int Ad { get; set; }

    public string Res { get; set; } = "";
    public string SkinName { get; set; } = "";
    public int Gold { get; set; }
}
