namespace Marrowvale.Game;

/// <summary>
/// The look of a horizontal wall piece: a floor above its line and a ceiling below it. The board's lowest line holds nothing
/// up, so there it shows only a thin sill.
/// </summary>
public sealed class FlatWall : Component
{
    public Transform sill = null!;

    protected override void OnStarted()
    {
        // The top line is placed a little low; its look goes back onto the line.
        var y = Transform.LocalPosition.Y;
        var line = MathF.Round(y / Controller.unitSize) * Controller.unitSize;
        foreach (var part in Transform.Children)
        {
            part.LocalPosition += new Vector3(0, line - y, 0);
            part.Object.Active = (part == sill) == (line == 0);
        }
    }
}
