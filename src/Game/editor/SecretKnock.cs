namespace Marrowvale.Game;

/// <summary>Runs its action after five quick presses, which no player makes by chance.</summary>
public sealed class SecretKnock : Component, IPressHandler
{
    private const int Presses = 5;
    private const float LongestGap = 0.6f;

    [Bound] public Action action = null!;

    private int count;
    private float gap;

    public void OnClick(PointerEvent e)
    {
        count = gap > LongestGap ? 1 : count + 1;
        gap = 0;
        if (count < Presses)
            return;

        count = 0;
        action();
    }

    protected override void OnFrame() => gap += Time.UnscaledDelta;
}
