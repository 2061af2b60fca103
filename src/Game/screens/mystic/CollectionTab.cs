namespace Marrowvale.Game;

/// <summary>The tab of one section of the collection.</summary>
public sealed class CollectionTab : Component
{
    public Toggle toggle = null!;
    public UiRect rectTf = null!;
    public Image bg = null!;
    public Image icon = null!;

    /// <summary>The language key of the tab's name.</summary>
    public string nameIdx = "";
}
