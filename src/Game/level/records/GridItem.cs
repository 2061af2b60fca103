namespace Marrowvale.Game;

/// <summary>
/// The stored record of one board item. It stays on the item's object for the whole level, where its cell and its blocking
/// side are the live ones. A plain record is a floor block.
/// </summary>
public class GridItem : Component
{
    /// <summary>Where the records' templates are registered.</summary>
    public const string Folder = "Items/";

    /// <summary>The item class of each <see cref="GridType"/>, by value.</summary>
    public static readonly string[] typeAndComponentName =
    [
        ",", "GameItemBase", "GameGirl", "GameRobber", "GameMe",
        "GameFlower", "GameLazer", "GameMirror", "GameRobber", "GameFlower",
        "GameCage", "GamePaddle", "GamePush", "GameButton", "GameItemBase",
        "GameLazerDoor", "GameFireBase", "GameTransport", "GameArrow", "GameStone",
        "GameWater", "GameWater", "GameCoffin", "GameZombie", "GameNet",
        "GameSpider", "GameExit", "GameTorch", "GameDiamond", "GameGun",
        "GameET", "GameGun", "GameMoonBox", "GameLazerMirror", "GameCannon",
        "GameCountBomb", "GameUpDownFloor", "GameItemBase", "GameSwitch", "GameGoldWrapper",
        "GameCryAngle", "GameItemBase", "GamePoison", "GameSpell", "GameHead",
        "GameShit", "GamePolice", "GameFlower", "GameAngleLock", "GameFlower",
        "GameDogGirl", "GameSpellStuff", "GameChar",
    ];

    private static readonly Type?[] ItemClasses =
        [.. typeAndComponentName.Select(name => name == "," ? null : Type.GetType($"{typeof(GridItem).Namespace}.{name}"))];

    private static readonly Color EdgeColor = new(0.3f, 0.3f, 0.3f);

    public int x;
    public int y;

    /// <summary>The editor puts no second record of this kind on the cell.</summary>
    public bool isOccupiedGrid = true;

    public BlockDir blockDir;

    public Transform tf => Transform;

    /// <summary>The record that waits, hidden and off the board, until this one's item releases it.</summary>
    public virtual GridItem? HiddenRecord => null;

    public virtual void Put(int ix, int iy)
    {
        tf.LocalPosition = Controller.CellPosition(ix, iy);
        (x, y) = (ix, iy);
    }

    /// <summary>An editor key, pressed while the record is held.</summary>
    public virtual void KeyDown(Key key)
    {
        if (key == Key.X)
            MirrorX();
        else if (key == Key.Y)
            MirrorY();
    }

    /// <summary>Resets a fresh copy.</summary>
    public virtual void OnSpawn()
    {
        tf.Angles = Vector3.Zero;
        (x, y) = (0, 0);
    }

    public virtual void ClickPos()
    {
        (x, y) = ((int)(tf.LocalPosition.X + 0.5f), (int)(tf.LocalPosition.Y + 0.5f));
        MapEditorUI.Instance.Put(this, x, y);
    }

    /// <summary>Creates the record's item on the record's own object; null for a kind that has none.</summary>
    public virtual GameItemBase? AddGameComponent() =>
        ItemClasses[(int)GetGridType()] is { } itemClass ? Object.Add((GameItemBase)Activator.CreateInstance(itemClass)!) : null;

    public virtual GridType GetGridType() => GridType.Cube;

    public virtual bool AllowToPutAnother(GridItem other) => !isOccupiedGrid;

    /// <summary>Takes over the settings of another record of the same class.</summary>
    public virtual void Refresh(GridItem other)
    {
    }

    public void MirrorX() => tf.LocalScale *= new Vector3(-1, 1, 1);

    public void MirrorY() => tf.LocalScale *= new Vector3(1, -1, 1);

    /// <summary>A quarter turn, counter-clockwise.</summary>
    public virtual void Turn() => tf.LocalAngles += new Vector3(0, 0, 90);

    /// <summary>What is wrong with the settings that a level file gave, if anything.</summary>
    public virtual string? FindFault() => null;

    /// <summary>Makes the look and any hidden pick-up follow the settings that a level file gave.</summary>
    public virtual void ApplySettings() => Refresh(this);

    protected static string? OutOfRange(string field, int value, int least, int most) =>
        value < least || value > most ? $"\"{field}\" is {value}, and must be from {least} to {most}" : null;

    protected static GridItem CreateHidden(string template, Transform? root)
    {
        var record = Template.Load(Folder + template).Instantiate<GridItem>();
        record.Object.Name = template;
        record.OnSpawn();
        record.tf.SetParent(root, keepWorld: false);
        record.Put(-1, -1);
        record.Object.Active = false;
        return record;
    }

    protected override void OnCreated()
    {
        Object.FindInChildren<MeshRenderer>()?.Material?.Set("_EdgeColor", EdgeColor);
        Object.FindInChildren<SkinnedMeshRenderer>()?.Material?.Set("_EdgeColor", EdgeColor);
    }
}
