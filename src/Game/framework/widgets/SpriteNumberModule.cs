/*
 * Shows numbers at given positions and reuses their objects. A call to show takes a hidden number
 * or copies one, fills and places it, and starts its rise; when the rise completes, Hide waits and
 * deactivates it. The active flag of go is thus the only record of what is in use.
 */
namespace Marrowvale.Game;

/// <summary>A pool of sprite numbers that rise and vanish.</summary>
public sealed class SpriteNumberModule : Component
{
    private const float RiseSeconds = 0.5f;
    private const float HoldSeconds = 0.2f;

    /// <summary>A hidden one is free; further ones are copies of the first.</summary>
    public List<SpriteNumber> numbers = [];

    public bool isSingleton;
    public Sprite[] numSprs = [];
    public Sprite[] signSprs = [];
    public float gap;
    public float increateDis = 2;
    public bool hasSign;
    public Transform root = null!;

    public static SpriteNumberModule? instance { get; private set; }

    public void show(int n, Vector3 position)
    {
        // Copying needs at least one entry in the list.
        var number = numbers.Find(candidate => !candidate.go.Active);
        if (number is null)
            numbers.Add(number = numbers[0].Copy(root));

        number.go.Active = true;
        number.show(n, numSprs, gap, hasSign, signSprs);
        // Set before the tween, which rises from the current height.
        number.go.Transform.LocalPosition = position;
        number.go.Transform.MoveLocalY(position.Y + increateDis, RiseSeconds).OnComplete(() => StartRoutine(Hide(number)));
    }

    protected override void OnCreated()
    {
        // Stays null until a module with this flag is created; a later one takes its place.
        if (isSingleton)
            instance = this;
    }

    private static IEnumerator<Wait> Hide(SpriteNumber number)
    {
        yield return Wait.Seconds(HoldSeconds);
        number.go.Active = false;
    }
}
