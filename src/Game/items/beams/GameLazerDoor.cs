/*
 * Flips between shut and open by rewriting blockDir in its own grid data, then animates the light
 * and announces which way it went.
 */
namespace Marrowvale.Game;

/// <summary>A fence of light that closes its cell. Each press of a button of its colour switches it off or on.</summary>
public sealed class GameLazerDoor : GameItemBase
{
    public const float width = 0.4f;

    private const float SwitchTime = 0.3f;

    private GridLazerDoor doorData = null!;

    private bool _isOpen;

    public bool isOpen => _isOpen;

    public override void SetBasic()
    {
        base.SetBasic();
        doorData = (GridLazerDoor)gridData;
        doorData.blockDir = BlockDir.All;
        Listen(GameItemEvent.ButtonPressed);
    }

    public override void LocationNoticeHandler(GameItemBase other) => TeleportIfOn(other);

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (!IsPressOf(doorData.idx, e, d))
            return;

        _isOpen = !_isOpen;
        // The way is free or barred at once, while the light takes another 0.3 seconds to shrink
        // or grow.
        doorData.blockDir = isOpen ? BlockDir.None : BlockDir.All;
        // Starts from the width that the first line has now, so a press in mid-switch sets out
        // from there.
        this.TweenValue(doorData.lrds[0].Width, isOpen ? 0 : width, SwitchTime, SetWidth);
        Announce(isOpen ? GameItemEvent.LazerDoorOpen : GameItemEvent.LazerDoorClose, this);
    }

    private void SetWidth(float value)
    {
        foreach (var line in doorData.lrds)
            line.Width = value;
    }
}
