using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Marrowvale.Engine;

public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>The colliders that are shown and, only while there is a body among them, their simulation.</summary>
public static class Physics
{
    private static readonly List<Collider> Colliders = [];

    private static Simulation? simulation;
    private static int bodies;

    /// <summary>While it is off no body moves and no contact is noticed; bounds and ray casts work all the same.</summary>
    public static bool IsSimulating { get; set; } = true;

    /// <summary>The nearest collider that a camera sees at a pixel. Bit n of the mask is set to hit layer n.</summary>
    public static Collider? Raycast(Camera camera, Vector2 pixel, int layerMask) => OnLayers(layerMask)
        .Where(collider => camera.ScreenToPlane(pixel, collider.Transform.ToWorld) is { } point && collider.Covers(point))
        .MinBy(collider => collider.Transform.Position.Z);

    /// <summary>The first collider that a ray enters within a distance, in the plane of the simulation.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var reach = Vector2.Normalize(direction) * distance;
        var ray = new RayCastInput { Point1 = origin.ToAether(), Point2 = (origin + reach).ToAether(), MaxFraction = 1 };
        RayHit? first = null;
        foreach (var collider in OnLayers(layerMask))
        {
            var place = collider.Transform.ToAether();
            foreach (var shape in collider.ShapesAt(collider.Transform.Scale.XY()))
            {
                if (!shape.RayCast(out var hit, ref ray, ref place, 0))
                    continue;
                ray.MaxFraction = hit.Fraction;
                first = new RayHit(collider, origin + reach * hit.Fraction, hit.Normal.ToVector(), distance * hit.Fraction);
            }
        }
        return first;
    }

    public static bool OverlapsCircle(Vector2 center, float radius, int layerMask) => OnLayers(layerMask).Any(collider =>
    {
        var circle = new CircleShape(radius, density: 1) { Position = center.ToAether() };
        var (origin, place) = (nkast.Aether.Physics2D.Common.Transform.Identity, collider.Transform.ToAether());
        return collider.ShapesAt(collider.Transform.Scale.XY())
            .Any(shape => Collision.TestOverlap(circle, 0, shape, 0, ref origin, ref place));
    });

    internal static void Add(Collider collider)
    {
        Colliders.Add(collider);
        simulation?.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        simulation?.Remove(collider);
    }

    internal static void CountBody(int change)
    {
        bodies += change;
        if (bodies == 0)
            simulation = null;
    }

    internal static void Step()
    {
        if (IsSimulating && bodies > 0)
            (simulation ??= new Simulation(Colliders)).Step();
    }

    private static IEnumerable<Collider> OnLayers(int mask) => Colliders.Where(collider => (mask >> collider.Layer & 1) != 0);
}
