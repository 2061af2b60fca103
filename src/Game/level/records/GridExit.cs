/*
 * Stores whether an exit is open and plays the matching animation after the C key, a Refresh or
 * creation.
 */
namespace Marrowvale.Game;

public sealed class GridExit : GridItem
{
    public bool isOpen = true;

    public override GridType GetGridType() => GridType.Exit;

    public void SetStatus() => Object.FindInChildren<Animator>()?.Play(isOpen ? "Open" : "Close");

    public override void KeyDown(Key key)
    {
        base.KeyDown(key);
        if (key != Key.C)
            return;
        isOpen = !isOpen;
        SetStatus();
    }

    public override void Refresh(GridItem other)
    {
        // Only a closed GridExit gives false; a record of another class gives an open exit.
        isOpen = other is not GridExit { isOpen: false };
        SetStatus();
    }

    protected override void OnCreated() => SetStatus();
}
