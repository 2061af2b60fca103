namespace Marrowvale.Engine;

/// <summary>Gathers what one camera sees, sorts it and draws it.</summary>
internal sealed class DrawList
{
    /// <summary>Depths closer than this are equal, so that rounding can't shuffle a puppet's parts.</summary>
    private const float DepthStep = 0.002f;

    private readonly List<Entry> entries = [];

    /// <summary>Set while what is drawn lies under the cover, and so is not drawn.</summary>
    private Image? cover;

    /// <param name="hiding">An opaque image over all the picture: what would come before it is left out.</param>
    public void Draw(Painter painter, in Lens lens, int layerMask, Cover? hiding)
    {
        cover = hiding?.Image;
        foreach (var root in World.RootList)
            Gather(root, 0, 1, lens, layerMask);

        entries.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        var holder = hiding?.Entry;
        if (holder is not null && !Holds(holder))
            cover = null;
        foreach (var entry in entries)
        {
            if (cover is not null && entry.Source != holder)
                continue;
            if (entry.Source is Renderer renderer)
            {
                cover = null;
                Draw(painter, renderer, entry.Alpha);
            }
            else
                DrawTree(painter, entry.Source.Transform, entry.Alpha);
            cover = null;
        }
        entries.Clear();
        cover = null;
    }

    private bool Holds(Component? source)
    {
        foreach (var entry in entries)
        {
            if (entry.Source == source)
                return true;
        }
        return false;
    }

    private void Gather(Transform node, int layer, float inherited, in Lens lens, int layerMask)
    {
        var alpha = AlphaOf(node, inherited);
        if (alpha <= 0)
            return;

        layer = node.Object.Layer ?? layer;
        var isSeen = (layerMask >> layer & 1) != 0;
        foreach (var component in node.Object.Components)
        {
            if (component is Canvas canvas)
            {
                if (isSeen && canvas.IsLive)
                    Add(canvas, canvas.SortingLayer, canvas.SortingOrder, inherited, lens);
                return;
            }
            if (isSeen && component is Renderer { IsLive: true } renderer)
                Add(renderer, renderer.SortingLayer, renderer.SortingOrder, alpha, lens);
        }

        foreach (var child in node.ChildList)
            Gather(child, layer, alpha, lens, layerMask);
    }

    private void Add(Component source, int sortingLayer, int order, float alpha, in Lens lens)
    {
        var nearness = -(int)MathF.Round(lens.DepthOf(source.Transform.Position) / DepthStep);
        var queue = (source as Renderer)?.Material?.RenderQueue ?? Material.DefaultQueue;
        entries.Add(new Entry(source, alpha, (sortingLayer, order, queue, nearness, entries.Count)));
    }

    private void DrawTree(Painter painter, Transform node, float inherited)
    {
        var alpha = AlphaOf(node, inherited);
        if (alpha <= 0)
            return;

        var isClipped = false;
        foreach (var component in node.Object.Components)
        {
            if (component is Renderer { IsLive: true } renderer && (cover is null || renderer == cover))
            {
                cover = null;
                Draw(painter, renderer, alpha);
            }
            isClipped |= component is ClipArea { IsLive: true };
        }

        isClipped = isClipped && painter.Enter(node);
        if (isClipped)
            painter.PushClip(node.Rect.Area);
        foreach (var child in node.ChildList)
            DrawTree(painter, child, alpha);
        if (isClipped)
            painter.PopClip();
    }

    private static void Draw(Painter painter, Renderer renderer, float alpha)
    {
        var tint = renderer.Color * (renderer.Material?.Color ?? Color.White) * Color.White.WithAlpha(alpha);
        if (tint.A > 0 && painter.Admits(renderer.Material) && painter.Enter(renderer.Transform))
            renderer.Draw(painter, tint);
    }

    private static float AlphaOf(Transform node, float inherited) =>
        node.Object.ActiveInScene ? inherited * (node.Object.Find<Group>()?.Alpha ?? 1) : 0;

    private readonly record struct Entry(
        Component Source, float Alpha, (int Layer, int Order, int Queue, int Nearness, int Index) Rank);
}
