namespace Marrowvale.Game;

/// <summary>Draws the edges of the triangles of some meshes, over everything else.</summary>
public sealed class MeshWireframe : ImmediateRenderer
{
    public Color lineColor = Color.White;
    public Material lineMat = new("Line");
    public List<Mesh> meshs = [];

    /// <summary>Three points for each triangle, in the object's own space.</summary>
    public List<Vector3> lines = [];

    public void GenerateLines() => lines = [.. meshs.SelectMany(mesh => mesh.Triangles.Select(i => mesh.Vertices[i].WithZ()))];

    /// <summary>Does nothing: the points come from <see cref="GenerateLines"/>, or with the scene.</summary>
    public void GetMeshesData()
    {
    }

    protected override void OnCreated() => SortingLayer = int.MaxValue;

    protected override void OnDraw(Pen pen)
    {
        lineMat.Set("_LineColor", lineColor);
        for (var i = 0; i + 2 < lines.Count; i += 3)
        {
            pen.Line(lines[i], lines[i + 1], lineMat);
            pen.Line(lines[i + 1], lines[i + 2], lineMat);
            pen.Line(lines[i + 2], lines[i], lineMat);
        }
    }
}
