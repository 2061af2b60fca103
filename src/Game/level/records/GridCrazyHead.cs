/*
 * Stores a head's face and the pick-up hidden in it as two settings, idx and haskey. Keys and
 * Refresh pass through SetFace and Hold, which change the sprite, the markers and the hidden
 * record along with the number. The pick-up is a separate, inactive record under the given root,
 * not a child of the head, so this class must destroy it when the choice changes or the head goes.
 */
namespace Marrowvale.Game;

public sealed class GridCrazyHead : GridItem
{
    private const int Faces = 2;

    private static readonly string[] PickUps = ["Key", "Flower"];

    public SpriteRenderer aniHead = null!;
    public SpriteRenderer codeHead = null!;

    /// <summary>The hidden pick-up that the head releases when it is cancelled.</summary>
    public GridItem? realKey;

    public SceneObject cancleParticle = null!;

    /// <summary>The face, by which heads match.</summary>
    public int idx;

    public Sprite[] idleFaces = [];

    /// <summary>0 for nothing, 1 for a key, 2 for a flower.</summary>
    public int haskey;

    /// <summary>The markers that tell what the head holds.</summary>
    public SceneObject[] keyOrFlower = [];

    public override GridItem? HiddenRecord => realKey;

    public override GridType GetGridType() => GridType.CrazyHead;

    public void ChangeIdx() => SetFace((idx + 1) % Faces);

    public void CreateKey(Transform? root)
    {
        realKey?.Object.Destroy();
        // haskey must be 1 or 2 here: 1 takes "Key" and 2 takes "Flower". Hold does not call this
        // for 0.
        realKey = CreateHidden(PickUps[haskey == 1 ? 0 : 1], root);
    }

    public override void KeyDown(Key key)
    {
        if (key == Key.X)
            tf.LocalScale = new Vector3(-tf.LocalScale.X, 1, 1);
        else if (key == Key.Y)
            Hold((haskey + 1) % (PickUps.Length + 1), MapEditorUI.Instance.itemRoot);
        else if (key == Key.C)
            ChangeIdx();
    }

    public override void OnSpawn()
    {
        base.OnSpawn();

        // The pick-up still belongs to the record that this one was copied from.
        (haskey, realKey) = (0, null);
        ShowMarkers();
    }

    public override void Refresh(GridItem other)
    {
        var from = (GridCrazyHead)other;
        SetFace(from.idx);
        // For ApplySettings, other is this record, so its old pick-up is destroyed and one is made
        // anew if haskey is above 0.
        Hold(from.haskey, tf.Parent);
    }

    public override string? FindFault() =>
        OutOfRange(nameof(idx), idx, 0, Faces - 1) ?? OutOfRange(nameof(haskey), haskey, 0, PickUps.Length);

    protected override void OnCreated()
    {
        SetFace(idx);
        (codeHead.SortingLayer, codeHead.SortingOrder) = (aniHead.SortingLayer, aniHead.SortingOrder);
        ShowMarkers();
    }

    protected override void OnDestroyed() => realKey?.Object.Destroy();

    private void SetFace(int face) => codeHead.Sprite = idleFaces[idx = face];

    private void Hold(int pickUp, Transform? root)
    {
        haskey = pickUp;
        ShowMarkers();
        if (haskey > 0)
        {
            CreateKey(root);
            return;
        }

        realKey?.Object.Destroy();
        realKey = null;
    }

    private void ShowMarkers()
    {
        // With haskey 0 the wanted index is -1, so no marker shows; 2 shows keyOrFlower[1].
        for (var i = 0; i < keyOrFlower.Length; i++)
            keyOrFlower[i].Active = i == haskey - 1;
    }
}
