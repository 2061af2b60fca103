namespace Marrowvale.Game.Templates;

/// <summary>What all "Items/" templates share. An item's origin is the middle of its cell, and it faces right.</summary>
public static class ItemBuilder
{
    /// <summary>The top of the floor slab, where feet stand.</summary>
    public const float Ground = -1.5f;

    /// <summary>Sorting orders. Scenery and machines keep 0; a pick-up is over the figure that carries it.</summary>
    public const int FigureOrder = 10, PickUpOrder = 20, FrontOrder = 30;

    /// <summary>The sorting order of what must stay in sight on a boulder's cell.</summary>
    public const int OverBoulders = 2;

    /// <summary>Registers "Items/NAME". The builder gets the root, which has that name, and adds the record to it.</summary>
    public static void Add(string name, Action<Transform> build) => Resources.AddTemplate(GridItem.Folder + name, () =>
    {
        var root = new SceneObject(name).Transform;
        build(root);
        return root;
    });

    /// <summary>The record of a thing whose kind has no settings.</summary>
    public static GridTool AsTool(this Transform root, GridType kind) => root.With(new GridTool { toolType = kind });

    /// <summary>The item's outline, by which missiles hit it and the editor picks it. Liquids pass through.</summary>
    public static BoxCollider Body(this Component root, float width, float height, float x = 0, float y = 0) =>
        root.With(new BoxCollider
        {
            Size = new Vector2(width, height),
            Offset = new Vector2(x, y),
            IsTrigger = true,
            Layer = MapEditorUI.cubeLayer,
        });

    /// <summary>An outline that stands on the floor.</summary>
    public static BoxCollider StandingBody(this Component root, float width, float height) =>
        root.Body(width, height, y: Ground + height / 2);

    /// <summary>The outline of a floor block, on which liquids rest.</summary>
    public static void SolidSlab(this Component root) =>
        root.Body(Controller.unitSize, 0.5f, y: Ground - 0.25f).IsTrigger = false;
}
