namespace Marrowvale.Engine;

/// <summary>The two bones that a vertex follows, by index, and how much of it belongs to the second.</summary>
public readonly record struct BoneWeight(int First, int Second = 0, float Share = 0);

/// <summary>Draws a mesh that bends with its bones. The mesh fits the pose in which the renderer is created.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>From the mesh to each bone's own space.</summary>
    private Matrix4x4[]? bindPoses;

    public Mesh Mesh { get; set; } = null!;
    public Transform[] Bones { get; set; } = [];

    /// <summary>One for each vertex.</summary>
    public BoneWeight[] Weights { get; set; } = [];

    /// <summary>The present pose as a mesh of its own, in the object's plane.</summary>
    public Mesh BakeMesh()
    {
        return Mesh.WithVertices([.. Mesh.Vertices.Zip(Weights, (vertex, weight) =>
            Vector2.Lerp(Carried(vertex, weight.First), Carried(vertex, weight.Second), weight.Share))]);

        Vector2 Carried(Vector2 vertex, int bone) =>
            Transform.ToLocalPoint(Bones[bone].ToWorldPoint(Vector3.Transform(vertex.WithZ(), bindPoses![bone]))).XY();
    }

    internal override void Draw(Painter painter, Color tint) => painter.DrawMesh(BakeMesh(), tint, Material);

    protected override void OnCreated() => bindPoses ??=
        [.. Bones.Select(bone => Matrix4x4.Invert(bone.ToWorld, out var toBone) ? Transform.ToWorld * toBone : default)];
}
