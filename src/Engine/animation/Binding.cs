/*
 * Remembers how a part stood when it was first bound, and writes animated values relative to that.
 * On a change of state the animator calls Follow with null on its bindings, then with the new
 * clip's tracks, and Apply writes the pose for the given time and blend. The last value written is
 * both the start of the next blend and the test for skipping needless writes.
 */
namespace Marrowvale.Engine;

/// <summary>One property of one part under an animator's control. With no track it goes back to how it was built.</summary>
internal sealed class Binding
{
    private readonly Transform part;
    private readonly Channel channel;
    private readonly Vector3 restPose;
    private readonly Sprite? restSprite;
    private readonly Vector2 restValue;
    private Vector2 value;
    private Vector2 blendFrom;
    private Track? track;
    private bool isWritten;

    public Binding(Transform part, Channel channel)
    {
        (this.part, this.channel) = (part, channel);
        restPose = channel switch { Channel.Move => part.LocalPosition, Channel.Turn => part.LocalAngles, _ => part.LocalScale };
        restSprite = part.Object.Find<SpriteRenderer>()?.Sprite ?? part.Object.Find<Image>()?.Sprite;
        // Values start at what leaves the part unchanged: an offset of 0, a factor of 1, or the
        // present alpha or visibility.
        value = blendFrom = restValue = new Vector2(channel switch
        {
            Channel.Scale => 1,
            Channel.Fade => part.Object.Find<Group>()?.Alpha ?? part.Object.Get<Renderer>().Alpha,
            Channel.Show => part.Object.Active ? 1 : 0,
            _ => 0,
        });
    }

    /// <summary>
    /// The right side still sees the old track. Only a binding that had none and gets none stays
    /// written; otherwise the next Apply must write, since index 0 of a new Swap track can be
    /// another sprite though the value is equal.
    /// </summary>
    public void Follow(Track? next) => (track, blendFrom, isWritten) = (next, value, isWritten && next is null && track is null);

    public void Apply(float time, float blend)
    {
        var wanted = track?.At(time) ?? restValue;
        // Relies on the order of Channel: moves, turns and scales blend, while the rest switch at
        // once. From 0 to 10 at blend 0.25 gives 2.5.
        if (blend < 1 && channel <= Channel.Scale)
            wanted = Vector2.Lerp(blendFrom, wanted, blend);
        if (isWritten && wanted == value)
            return;

        (value, isWritten) = (wanted, true);
        switch (channel)
        {
            case Channel.Move:
                part.LocalPosition = restPose + value.WithZ();
                break;
            case Channel.Turn:
                part.LocalAngles = restPose + new Vector3(0, 0, value.X);
                break;
            case Channel.Scale:
                part.LocalScale = restPose * value.WithZ(1);
                break;
            case Channel.Fade when part.Object.Has<Group>(out var group):
                group.Alpha = value.X;
                break;
            case Channel.Fade:
                part.Object.Get<Renderer>().Alpha = value.X;
                break;
            case Channel.Show:
                part.Object.Active = value.X > 0;
                break;
            case Channel.Swap:
                var sprite = track?.Sprites![(int)value.X] ?? restSprite;
                part.Object.Find<SpriteRenderer>()?.Sprite = sprite;
                part.Object.Find<Image>()?.Sprite = sprite;
                break;
        }
    }
}
