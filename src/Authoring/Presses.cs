namespace Marrowvale.Authoring;

/// <summary>What a player can press: the checks that the bench and the tests make before they press a button.</summary>
public static class Presses
{
    /// <summary>Shown, on the screen, and the first thing that a press at its middle meets.</summary>
    public static bool IsReachable(Component button) =>
        button.Object.ActiveInScene
        && new Box(Vector2.Zero, Screen.Size).Contains(button.Rect.ScreenCenter)
        && Pointer.HitTest(button.Rect.ScreenCenter)?.Object.FindInParents<Button>()?.Object == button.Object;

    /// <summary>How much of a part shows through the fades of the groups that hold it.</summary>
    public static float SeenOpacity(Transform? node)
    {
        var opacity = 1f;
        for (; node is not null; node = node.Parent)
            opacity *= node.Object.Find<Group>()?.Alpha ?? 1;
        return opacity;
    }
}
