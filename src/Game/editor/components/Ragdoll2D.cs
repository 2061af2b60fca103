namespace Marrowvale.Game;

/// <summary>
/// Turns a skeleton into jointed bodies. The arms are joined before the spine has a body, so they must be children of the
/// pelvis unless the spine brings a body of its own.
/// </summary>
public sealed class Ragdoll2D : Component
{
    public Transform pelvis = null!;
    public Transform spine = null!;
    public Transform head = null!;
    public Transform leftHips = null!;
    public Transform leftKnee = null!;
    public Transform leftFoot = null!;
    public Transform rightHips = null!;
    public Transform rightKnee = null!;
    public Transform rightFoot = null!;
    public Transform leftArm = null!;
    public Transform leftForArm = null!;
    public Transform rightArm = null!;
    public Transform rightForArm = null!;

    /// <summary>Makes one bone a body that hangs from the body which its parent has now.</summary>
    public static void AddCpnt(Transform t)
    {
        MakeSolid(t);
        Ensure<RelativeJoint>(t).ConnectedBody = t.Parent?.Object.Find<Body>();
    }

    public void Generate()
    {
        MakeSolid(pelvis);
        Transform[] bones =
        [
            leftHips, leftKnee, leftFoot, rightHips, rightKnee, rightFoot,
            leftArm, leftForArm, rightArm, rightForArm, spine, head,
        ];
        foreach (var bone in bones)
            AddCpnt(bone);
    }

    private static void MakeSolid(Transform bone)
    {
        Ensure<BoxCollider>(bone);
        Ensure<Body>(bone);
    }

    private static T Ensure<T>(Transform bone) where T : Component, new() => bone.Object.Find<T>() ?? bone.Object.Add<T>();
}
