using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Marrowvale.Engine;

/// <summary>A shape that follows its transform. Beside a <see cref="Body"/> it falls; alone it is scenery.</summary>
public abstract class Collider : Component
{
    /// <summary>The middle of the shape, in the object's own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger stops nothing; it only causes notices.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The layer, 0 to 31, by which ray casts choose what they hit. Cameras go by the object's layer instead.</summary>
    public int Layer { get; set; }

    public float Friction { get; set; } = 0.4f;

    /// <summary>The upright box round the shape, in the world. It is always up to date, simulated or not.</summary>
    public abstract Box Bounds { get; }

    private protected Vector2 Center => Transform.ToWorldPoint(Offset.WithZ()).XY();

    /// <summary>Whether a point of the object's own plane lies in the shape.</summary>
    internal abstract bool Covers(Vector2 local);

    /// <summary>The shape about the object's position, unturned, in the solver's pieces.</summary>
    internal abstract Shape[] ShapesAt(Vector2 scale);

    protected override void OnShown() => Physics.Add(this);

    protected override void OnHidden() => Physics.Remove(this);
}

public sealed class BoxCollider : Collider
{
    /// <summary>The solver can't work with a thinner box.</summary>
    private const float LeastHalfSize = 0.01f;

    public Vector2 Size { get; set; } = Vector2.One;

    public override Box Bounds
    {
        get
        {
            ref readonly var m = ref Transform.ToWorld;
            var size = Vector2.Abs(new Vector2(m.M11, m.M12)) * Size.X + Vector2.Abs(new Vector2(m.M21, m.M22)) * Size.Y;
            return new Box(Center - size / 2, size);
        }
    }

    internal override bool Covers(Vector2 local) => new Box(Offset - Size / 2, Size).Contains(local);

    internal override Shape[] ShapesAt(Vector2 scale)
    {
        var half = Vector2.Max(Vector2.Abs(Size * scale) / 2, new Vector2(LeastHalfSize));
        return [new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, (Offset * scale).ToAether(), 0), density: 1)];
    }
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Box Bounds
    {
        get
        {
            var reach = new Vector2(RadiusAt(Transform.Scale.XY()));
            return new Box(Center - reach, reach * 2);
        }
    }

    internal override bool Covers(Vector2 local) => Vector2.Distance(local, Offset) <= Radius;

    internal override Shape[] ShapesAt(Vector2 scale) =>
        [new CircleShape(RadiusAt(scale), density: 1) { Position = (Offset * scale).ToAether() }];

    private float RadiusAt(Vector2 scale) => Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
