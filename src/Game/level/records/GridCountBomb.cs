/*
 * Stores how many rounds a bomb counts down and keeps the digit sprite in step, whether the number
 * comes from the C key, another record or a level file.
 */
namespace Marrowvale.Game;

public sealed class GridCountBomb : GridItem
{
    private const int EditorCounts = 6;

    public SpriteAnimation boomCenterSprd = null!;
    public SpriteRenderer numSprd = null!;

    /// <summary>The rounds left before the explosion.</summary>
    public int num = 3;

    public override GridType GetGridType() => GridType.CountBomb;

    public void SetNum() => numSprd.Sprite = Settings.countNum[num];

    public override void KeyDown(Key key)
    {
        if (key != Key.C)
            return;
        num = (num + 1) % EditorCounts;
        SetNum();
    }

    public override void Refresh(GridItem other)
    {
        num = ((GridCountBomb)other).num;
        SetNum();
    }

    /// <summary>
    /// The limits keep SetNum inside Settings.countNum and report a bomb with no round left.
    /// </summary>
    public override string? FindFault() => OutOfRange(nameof(num), num, 1, Settings.countNum.Length - 1);

    protected override void OnStarted() => SetNum();
}
