namespace Marrowvale.Authoring;

/// <summary>What a player can press: the checks that the bench and the tests make before they press a button.</summary>
public static class Presses
{
    /// <summary>How long a player lets a button come to rest before he presses it.</summary>
    private const float SettleTime = 0.5f;

    /// <summary>Presses a button if a player could: it is shown, on the screen, not covered and not faded out.</summary>
    public static bool Press(HeadlessHost game, Component target)
    {
        var button = target.Object.FindInParents<Button>();
        if (button is null || !CanSee(button, target))
            return false;

        // A player waits until a button has come to rest, and looks again.
        game.Run(SettleTime);
        if (!CanSee(button, target))
            return false;

        game.Click(button.Rect.ScreenCenter);
        return true;
    }

    /// <summary>Pressable, with the part pressed seen too: a link is only its words, which may still be fading in.</summary>
    public static bool CanSee(Button button, Component target) => button.Interactable && IsReachable(button)
        && SeenOpacity(button.Transform) * ((target as Renderer)?.Color.A ?? 1) > 0.5f;

    /// <summary>Shown, on the screen, the first thing that a press at its middle meets, and not held back by a gate.</summary>
    public static bool IsReachable(Component button) =>
        button.Object.ActiveInScene
        && new Box(Vector2.Zero, Screen.Size).Contains(button.Rect.ScreenCenter)
        && Pointer.HitTest(button.Rect.ScreenCenter)?.Object.FindInParents<Button>()?.Object == button.Object
        && !Pointer.IsHeld(button.Object);

    /// <summary>How much of a part shows through the fades of the groups that hold it.</summary>
    public static float SeenOpacity(Transform? node)
    {
        var opacity = 1f;
        for (; node is not null; node = node.Parent)
            opacity *= node.Object.Find<Group>()?.Alpha ?? 1;
        return opacity;
    }
}
