namespace Marrowvale.Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class Angles
{
    /// <summary>The same angle from 0 up to 360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees - 360 * MathF.Floor(degrees / 360);
        return wrapped >= 360 ? 0 : wrapped;
    }

    public static Vector3 Wrap(Vector3 angles) => new(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

    /// <summary>The shorter turn from one angle to another.</summary>
    public static float Between(float from, float to)
    {
        var turn = Wrap(to - from);
        return turn > 180 ? turn - 360 : turn;
    }

    public static Vector3 Between(Vector3 from, Vector3 to) =>
        new(Between(from.X, to.X), Between(from.Y, to.Y), Between(from.Z, to.Z));

    public static Quaternion ToRotation(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);

        // Rounded, so that a quarter turn reads back as 90 and not as 89.99999.
        return Wrap(Vector3.Round(Vector3.RadiansToDegrees(radians) * 1000) / 1000);
    }
}
