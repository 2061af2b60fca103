namespace Marrowvale.Game.Templates;

/// <summary>The motions that puppets' clips are put together from. A beat is one swing there and back.</summary>
internal static class Motions
{
    private const float BlinkTime = 0.12f;

    public static Clip Hold(this Clip clip, string part, float degrees) => clip.Turn(part, (0, degrees));

    public static Clip Sway(this Clip clip, string part, float from, float to, int beats = 1) =>
        clip.Turn(part, clip.Swings(new Vector2(from), new Vector2(to), beats));

    public static Clip Bob(this Clip clip, string part, float x, float y, int beats = 1) =>
        clip.Move(part, clip.Swings(Vector2.Zero, new Vector2(x, y), beats));

    /// <summary>Squashes the figure, wider as it gets lower.</summary>
    public static Clip Breathe(this Clip clip, float depth, int beats = 1) =>
        clip.Scale(Rig.Figure, clip.Swings(Vector2.One, Squashed(depth), beats));

    /// <summary>Bounces the figure like a ball: flat on the ground, stretched in the air.</summary>
    public static Clip Bounce(this Clip clip, float height, float squash, int beats = 1) => clip
        .Move(Rig.Figure, [.. clip.Swings(Vector2.Zero, new Vector2(0, height), beats).Select(Thrown)])
        .Scale(Rig.Figure, [.. clip.Swings(Squashed(squash), Squashed(-squash / 2), beats).Select(Thrown)])
        .Scale(Rig.Shadow, clip.Swings(Vector2.One, new Vector2(1 - height / 2), beats));

    /// <summary>One jump that fills the clip: a crouch, the flight and a soft landing.</summary>
    public static Clip Leap(this Clip clip, float height)
    {
        var (off, top, down, end) = (clip.Length * 0.2f, clip.Length * 0.47f, clip.Length * 0.74f, clip.Length);
        var (crouch, stretch, land) = (off * 0.7f, off * 1.4f, end * 0.82f);
        return clip
            .Move(Rig.Figure, (off, 0), (top, 0, height, Ease.OutQuad), (down, 0, 0, Ease.InQuad))
            .Scale(Rig.Figure, (0, 1), (crouch, 1.14f, 0.82f), (stretch, 0.92f, 1.1f), (down, 1), (land, 1.12f, 0.86f), (end, 1))
            .Scale(Rig.Shadow, (off, 1), (top, 0.7f), (down, 1))
            .Turn(Rig.Tuft, (off, 0), (top, 12), (down, -20), (end, 0))
            .Turn(Rig.Back, (off, 0), (top, 8), (down, -16), (end, 0));
    }

    /// <summary>Swings the legs against each other, once for each pair of steps.</summary>
    public static Clip Stride(this Clip clip, float degrees)
    {
        // The hips turn with the step, or the legs would only cross when the near one leads.
        var hip = new Vector2(MathF.Min(degrees / 150, 0.22f), 0);
        return clip
            .Sway(Rig.NearLeg, degrees, -degrees).Move(Rig.NearLeg, clip.Swings(hip, hip / 4, 1))
            .Sway(Rig.FarLeg, -degrees, degrees).Move(Rig.FarLeg, clip.Swings(-hip, -hip / 4, 1));
    }

    /// <summary>Lets hair and cape follow the body, blown back by <paramref name="lift"/> degrees.</summary>
    public static Clip Trail(this Clip clip, float degrees, int beats = 1, float lift = 0) => clip
        .Sway(Rig.Tuft, -lift - degrees, degrees - lift, beats)
        .Sway(Rig.Back, -lift - degrees / 2, degrees / 2 - lift, beats);

    public static Clip Wearing(this Clip clip, string face) => clip.Faces((0, face));

    public static Clip Faces(this Clip clip, params (float Time, string Face)[] keys) =>
        clip.Swap(Rig.Face, [.. keys.Select(key => (key.Time, Rig.FaceSprite(key.Face)))]);

    public static Clip Blinking(this Clip clip, string open, string shut) =>
        clip.Faces((0, open), (clip.Length * 0.7f, shut), (clip.Length * 0.7f + BlinkTime, open));

    /// <summary>Shows a sign by the head, throbbing.</summary>
    public static Clip Emoting(this Clip clip, string prop, int beats = 1) =>
        clip.Showing(prop).Scale(Rig.Emote, clip.Swings(new Vector2(0.85f), new Vector2(1.2f), beats));

    /// <summary>Lets a heart swell and float off.</summary>
    public static Clip SendingHeart(this Clip clip, float start = 0) => clip.Showing("heart")
        .Move(Rig.Emote, (start, -0.1f, -1.1f), (clip.Length, 0.3f, 0.6f, Ease.OutQuad))
        .Scale(Rig.Emote, (start, 0), (start + 0.25f, 1.2f, 1.2f, Ease.OutBack))
        .Fade(Rig.Emote, (clip.Length * 0.75f, 1), (clip.Length, 0));

    public static Clip Showing(this Clip clip, string prop) =>
        clip.Show(Rig.Emote, (0, true)).Swap(Rig.Emote, (0, Rig.PropSprite(prop)));

    private static Vector2 Squashed(float depth) => new(1 + depth, 1 - depth);

    private static Keyframe Thrown(Keyframe key, int index) => key with { Ease = index % 2 == 1 ? Ease.OutQuad : Ease.InQuad };

    private static Keyframe[] Swings(this Clip clip, Vector2 from, Vector2 to, int beats) =>
        [.. Enumerable.Range(0, 2 * beats + 1).Select(i => new Keyframe(clip.Length * i / (2 * beats), i % 2 == 0 ? from : to))];
}
