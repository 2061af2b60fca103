using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Marrowvale.Engine;

/// <summary>An upright box with round ends. It is never shorter than it is wide.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The trunk is a little slimmer than the ends, so that its corners catch on nothing.</summary>
    private const float TrunkShare = 0.98f;

    public Vector2 Size { get; set; } = new(1, 2);

    public override Box Bounds
    {
        get
        {
            var (radius, reach) = Measure(Transform.Scale.XY());
            var half = Vector2.Abs(Vectors.Direction(Transform.Angles.Z + 90)) * reach + new Vector2(radius);
            return new Box(Center - half, half * 2);
        }
    }

    internal override bool Covers(Vector2 local)
    {
        var (radius, reach) = Measure(Vector2.One);
        return Vector2.Distance(local, Offset with { Y = Math.Clamp(local.Y, Offset.Y - reach, Offset.Y + reach) }) <= radius;
    }

    internal override Shape[] ShapesAt(Vector2 scale)
    {
        var (radius, reach) = Measure(scale);
        var middle = Offset * scale;
        if (reach == 0)
            return [End(0)];

        var trunk = PolygonTools.CreateRectangle(radius * TrunkShare, reach, middle.ToAether(), 0);
        return [End(-reach), new PolygonShape(trunk, density: 1), End(reach)];

        CircleShape End(float y) => new(radius, density: 1) { Position = (middle + new Vector2(0, y)).ToAether() };
    }

    /// <summary>The radius of the ends, and how far their centres lie from the middle.</summary>
    private (float Radius, float Reach) Measure(Vector2 scale)
    {
        var half = Vector2.Abs(Size * scale) / 2;
        return (half.X, MathF.Max(0, half.Y - half.X));
    }
}
