namespace Marrowvale.Game;

/// <summary>The soft shadow that the paper throws on the backdrop: one patch under each cell that lies flat.</summary>
public sealed class PaperShadow : Component
{
    /// <summary>What each patch is copied from. The cell images are the siblings of this object.</summary>
    public UiRect patch = null!;

    private readonly List<UiRect> patches = [];

    public void Follow()
    {
        var flat = Transform.Parent!.Children.Where(child => child.Object.Has<TileImg>(out _))
            .Select(image => image.Rect.AnchoredPosition).ToHashSet();
        var count = 0;
        foreach (var centre in flat.Where(centre => !IsSurrounded(centre)))
        {
            if (count == patches.Count)
                patches.Add(patch.Copy(Transform));
            patches[count].AnchoredPosition = centre;
            patches[count++].Object.Active = true;
        }

        foreach (var spare in patches.Skip(count))
            spare.Object.Active = false;

        // Such a patch would be drawn only to be covered.
        bool IsSurrounded(Vector2 centre) => IsFlanked(centre, Vector2.UnitX) && IsFlanked(centre, Vector2.UnitY);

        bool IsFlanked(Vector2 centre, Vector2 way) =>
            flat.Contains(centre + way * Controller.unitSize) && flat.Contains(centre - way * Controller.unitSize);
    }
}
