namespace Marrowvale.Game;

/// <summary>The level editor: it holds the records of the level that is being laid out.</summary>
public sealed partial class MapEditorUI : Component
{
    /// <summary>The loaded level, under which records are put.</summary>
    public Transform? itemRoot;

    public bool changed;
    public readonly List<GridItem> gridItems = [];
    public GridItem?[,] guideArray = new GridItem?[0, 0];

    public static MapEditorUI Instance { get; private set; } = null!;

    public void Put(GridItem item, int x, int y)
    {
        changed = true;
        item.tf.SetParent(itemRoot, keepWorld: true);
        item.Put(x, y);
        if (item.GetGridType() == GridType.GuideLine)
            guideArray[x, y] = item;
        else
            gridItems.Add(item);
    }

    protected override void OnCreated() => Instance = this;
}
