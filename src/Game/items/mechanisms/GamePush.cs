/*
 * Answers a matching ButtonPressed event with one Push event, then fades and leaves the board. The
 * event carries the piston itself, from which a GameStone reads the cell and the direction.
 */
namespace Marrowvale.Game;

/// <summary>A one-shot piston: at a button of its colour it shoves what shares its cell the way it faces.</summary>
public sealed class GamePush : GameItemBase
{
    private const float StrokeWidth = 4;
    private const float StrokeTime = 0.2f;

    private int idx;
    private SpriteRenderer sprd = null!;

    public override void SetBasic()
    {
        base.SetBasic();
        idx = ((GridPush)gridData).idx;
        sprd = Object.GetInChildren<SpriteRenderer>();
        Listen(GameItemEvent.ButtonPressed);
        // The blocked side is the one behind the stroke: a piston that faces left blocks the
        // right.
        gridData.blockDir = Facing < 0 ? BlockDir.Right : BlockDir.Left;
    }

    public override void LocationNoticeHandler(GameItemBase other) => TeleportIfOn(other);

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (!IsPressOf(idx, e, d))
            return;

        // Out and back take 0.4 seconds together, so the stroke is over when the fade begins at
        // 0.5.
        sprd.TweenValue(sprd.Size.X, StrokeWidth, StrokeTime, width => sprd.Size = sprd.Size with { X = width })
            .Loops(2, yoyo: true);
        Announce(GameItemEvent.Push, this);
        PlaySound(Settings.push);
        sprd.Fade(0, QuickFade).Delay(0.5f);
        Level.Remove(this);
    }
}
