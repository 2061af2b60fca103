namespace Marrowvale.Game;

/// <summary>A language's document and the pictures that have its lettering in them.</summary>
public sealed class Language
{
    public SystemLanguage lan;
    public string lanName = "";
    public string docPath = "";
    public Sprite sprWin = null!;
    public Sprite sprMi = null!;
    public Sprite sprTip = null!;
    public Sprite sprOpenNow = null!;
    public Sprite sprCode = null!;
}

/// <summary>The sprites of one language, in the order of the renderers that show them.</summary>
public sealed class DramaLanguage
{
    public List<Sprite> sprs = [];
}

/// <summary>Gives its renderers the sprites of the language in use.</summary>
public sealed class LanguageChanger : Component
{
    public List<DramaLanguage> languageSprs = [];
    public List<SpriteRenderer> sprds = [];

    protected override void OnCreated()
    {
        var sprites = languageSprs[Global.lanIdx].sprs;
        for (var i = 0; i < sprds.Count; i++)
            sprds[i].Sprite = sprites[i];
    }
}

public sealed class LanguageManager : Component
{
    public static SystemLanguage GetSystemLanguage() => Device.Bridge.Language;
}
