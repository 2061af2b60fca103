/*
 * Stores an officer's card number and whether the officer is the impostor, and shows both. Keys,
 * Refresh and creation all go through Show, which sets the two fields before it plays the idle
 * animation and picks the card's digit from them.
 */
namespace Marrowvale.Game;

public sealed class GridPolice : GridItem
{
    private const int CardNumbers = 8;

    /// <summary>This officer is the impostor.</summary>
    public bool isBad;

    /// <summary>The number on the officer's card.</summary>
    public int idx;

    public SceneObject showPtc = null!;
    public ParticleCallBack particleCallBack = null!;
    public SpriteRenderer idCard = null!;

    public Transform cardTf => idCard.Transform;

    public override GridType GetGridType() => GridType.Police;

    public override void KeyDown(Key key)
    {
        if (key == Key.X)
            MirrorX();
        else if (key == Key.C)
            Show(!isBad, idx);
        else if (key == Key.R)
            Show(isBad, (idx + 1) % CardNumbers);
    }

    public override void Refresh(GridItem other) => Show(((GridPolice)other).isBad, ((GridPolice)other).idx);

    public override string? FindFault() => OutOfRange(nameof(idx), idx, 0, CardNumbers - 1);

    protected override void OnCreated() => Show(isBad, idx);

    /// <summary>Keeps the card readable on a mirrored officer.</summary>
    protected override void OnFrame()
    {
        // Opposite signs mean that one of the two was mirrored without the other: with -1 and 1
        // the product is -1, the card's X becomes -1, and the product stays positive until the
        // next mirroring.
        var card = cardTf.LocalScale;
        if (card.X * tf.LocalScale.X < 0)
            cardTf.LocalScale = new Vector3(-card.X, card.Y, 1);
    }

    private void Show(bool bad, int number)
    {
        (isBad, idx) = (bad, number);
        Object.GetInChildren<Animator>().Play(isBad ? "Idle2" : "Idle");
        idCard.Sprite = Settings.countNum[idx];
    }
}
