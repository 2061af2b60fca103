/*
 * Keeps an exit's open state in step with its door's animation. CheckAfterInit builds the door and
 * reads the first state from the grid record, a GetKey event opens it through Open, and
 * OnTraceBack returns to the record's state.
 */
namespace Marrowvale.Game;

/// <summary>A way out of the level, in the look of its theme. Any key opens every exit.</summary>
public sealed class GameExit : GameItemBase
{
    public const float DoorScale = 0.9f;

    private const float DoorDepth = 0.6f;

    public bool isOpen { get; private set; }

    public bool CanBeEntered => isOpen && !moveWithSomething;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GameItemEvent.GetKey);
    }

    public override void CheckAfterInit()
    {
        base.CheckAfterInit();
        // The item's own first child makes way for the door of the scene.
        tf.Children[0].Object.DestroyNow();
        var door = Level.scene.door.Copy(tf);
        door.LocalPosition = new Vector3(0, 0, DoorDepth);
        door.LocalScale = new Vector3(DoorScale);
        // Must be set before SetStatus, which plays the state on it.
        ani = door.Object.GetInChildren<Animator>();
        isOpen = ((GridExit)gridData).isOpen;
        SetStatus();
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e == GameItemEvent.GetKey)
            Open();
    }

    public override void OnTraceBack(MapData originData)
    {
        base.OnTraceBack(originData);
        isOpen = ((GridExit)gridData).isOpen;
        SetStatus();
    }

    public void Open()
    {
        // Without this a second key would play the opening again on an open door.
        if (isOpen)
            return;

        isOpen = true;
        ani.Play("Opening");
    }

    private void SetStatus() => ani.Play(isOpen ? "Open" : "Close");
}
