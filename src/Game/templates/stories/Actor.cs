namespace Marrowvale.Game.Templates;

/// <summary>
/// Directs one figure or prop. Every direction starts at the story's present moment and returns the actor, so chained
/// directions happen together unless <see cref="After"/> stands between them.
/// </summary>
internal sealed record Actor(Story Story, Piece Piece, double Delay = 0)
{
    private const double TurnRoundTime = 0.14;
    private const double PopTime = 0.25;

    /// <summary>Where the directions so far leave it.</summary>
    public double X => Piece.Place.Last.X;

    public double Y => Piece.Place.Last.Y;

    private double Now => Story.Now + Delay;
    private float Facing => float.CopySign(1, Piece.Scale.Last.X);

    public Actor After(double seconds) => this with { Delay = Delay + seconds };

    /// <summary>Puts a puppet into one of its states.</summary>
    public Actor Play(string state)
    {
        Story.Cue(Now, Piece.Puppet!, state);
        return this;
    }

    /// <summary>Plays a clip of "audio/story/".</summary>
    public Actor Sound(string name)
    {
        Story.Sound(Now, name);
        return this;
    }

    public Actor Move(double x, double y, double seconds, Ease ease = Ease.InOutSine)
    {
        Piece.ShadowAlpha.Change(y == 0 ? Now + seconds : Now, 0, y == 0 ? 1 : 0);
        return Change(Piece.Place, seconds, Story.Point(x, y), ease);
    }

    /// <summary>Turns towards a place, goes there in a gait such as "Run" or "Sneak", and stands.</summary>
    public Actor Go(string gait, double x, double seconds)
    {
        Story.Loop(Now, seconds, "steps");
        (x < X ? FaceLeft() : FaceRight()).Play(gait).Move(x, Y, seconds, Ease.Linear).After(seconds).Play("Idle");
        return this;
    }

    /// <summary>Flies to a place in an arc.</summary>
    public Actor Leap(double x, double y, double height, double seconds)
    {
        Piece.ShadowAlpha.Change(Now, 0, 0);
        Piece.Offset.Change(Now, seconds / 2, Story.Point(0, height), Ease.OutQuad);
        Piece.Offset.Change(Now + seconds / 2, seconds / 2, 0, Ease.InQuad);
        return Move(x, y, seconds, Ease.Linear);
    }

    /// <summary>Drifts to a place like a falling leaf.</summary>
    public Actor Flutter(double x, double y, double seconds)
    {
        var swings = (int)(seconds * 2) + 1;
        Piece.Offset.Swing(Now, seconds, new Vector2(0.35f, 0), swings);
        return Rock(20, seconds, swings).Move(x, y, seconds);
    }

    public Actor Tremble(double seconds)
    {
        Piece.Offset.Swing(Now, seconds, new Vector2(0.05f, 0), (int)(seconds * 20));
        return this;
    }

    public Actor Rock(double degrees, double seconds, int swings)
    {
        Piece.Angle.Swing(Now, seconds, new Vector2((float)degrees), swings);
        return this;
    }

    /// <summary>To an angle, counter-clockwise for one that faces right.</summary>
    public Actor Turn(double degrees, double seconds = 0, Ease ease = Ease.InOutSine) =>
        Change(Piece.Angle, seconds, new Vector2((float)degrees), ease);

    public Actor FaceLeft(double seconds = TurnRoundTime) => Face(-1, seconds);

    public Actor FaceRight(double seconds = TurnRoundTime) => Face(1, seconds);

    /// <summary>To shares of the width and the height that it came on stage with.</summary>
    public Actor Stretch(double width, double height, double seconds = 0, Ease ease = Ease.OutQuad) =>
        Change(Piece.Scale, seconds, Story.Point(width * Facing, height) * Piece.Size, ease);

    public Actor Resize(double share, double seconds, Ease ease = Ease.OutBack) => Stretch(share, share, seconds, ease);

    public Actor Fade(double alpha, double seconds) => Change(Piece.Alpha, seconds, new Vector2((float)alpha), Ease.Linear);

    public Actor Show() => Fade(1, 0);

    public Actor Hide() => Fade(0, 0);

    /// <summary>Keeps it out of sight from the story's start until it is shown.</summary>
    public Actor Unseen() => After(-Now).Hide().After(Now);

    /// <summary>Springs up from nothing.</summary>
    public Actor Pop() => Stretch(0, 0).Show().Resize(1, PopTime);

    public Actor Vanish() => Resize(0, PopTime, Ease.InBack);

    /// <summary>Shows a bubble over its head, with a picture and perhaps a small sign on its corner.</summary>
    public Actor Think(double seconds, string picture, string? badge = null)
    {
        Story.Bubble(X, Y, picture, badge).After(Delay).Pop().Sound("pop").After(seconds).Vanish();
        return this;
    }

    /// <summary>A prop in a puppet's leading hand, or in a dog's mouth. It is hidden until it is shown.</summary>
    public Actor Holding(string picture, double size = 1, double degrees = 0)
    {
        var puppet = Piece.Puppet!.Transform;
        var isDog = puppet.FindDescendant("Skull") is null;
        var grip = puppet.FindDescendant(isDog ? Rig.Head : Rig.FarArm)!.AddChild("Grip");
        return Story.Attach(isDog ? grip.At(0.85f, 0) : grip.At(0.06f, -0.76f), picture, size, Piece.Order + 1).Turn(degrees);
    }

    private Actor Face(float side, double seconds) =>
        side == Facing ? this : Change(Piece.Scale, Now == 0 ? 0 : seconds, Piece.Scale.Last * new Vector2(-1, 1));

    private Actor Change(Timeline timeline, double seconds, Vector2 to, Ease ease = Ease.InOutSine)
    {
        timeline.Change(Now, seconds, to, ease);
        return this;
    }
}
