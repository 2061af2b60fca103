namespace Marrowvale.Engine;

/// <summary>Gathers what one camera sees and sorts it into the steps of drawing it; then takes those steps.</summary>
internal sealed class DrawList
{
    /// <summary>Depths closer than this are equal, so that rounding can't shuffle a puppet's parts.</summary>
    private const float DepthStep = 0.002f;

    private readonly List<Entry> entries = [];

    /// <summary>For each clip area that is open while drawing, whether it could be entered and so was pushed.</summary>
    private readonly List<bool> pushed = [];

    /// <summary>Adds the steps of drawing what a camera sees to <paramref name="steps"/>, in their order.</summary>
    public void List(in Lens lens, int layerMask, List<Step> steps)
    {
        foreach (var root in World.RootList)
            Gather(root, 0, 1, lens, layerMask);

        entries.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        foreach (var entry in entries)
        {
            if (entry.Source is Renderer renderer)
                steps.Add(new Step(StepKind.Draw, renderer, entry.Alpha, IsClipped: false));
            else
                ListTree(entry.Source.Transform, entry.Alpha, isClipped: false, steps);
        }
        entries.Clear();
    }

    /// <param name="hidden">Renderers that an opaque picture drawn later hides, and that are left out.</param>
    public void Draw(Painter painter, List<Step> steps, HashSet<Renderer>? hidden)
    {
        pushed.Clear();
        foreach (var (kind, source, alpha, _) in steps)
        {
            if (kind == StepKind.Draw)
            {
                if (hidden?.Contains((Renderer)source) != true)
                    Draw(painter, (Renderer)source, alpha);
            }
            else if (kind == StepKind.Retain)
                painter.Retain((Retained)source);
            else if (kind == StepKind.Release)
                painter.Release((Retained)source);
            else if (kind == StepKind.Clip)
            {
                pushed.Add(painter.Enter(source.Transform));
                if (pushed[^1])
                    painter.PushClip(source.Rect.Area);
            }
            else
            {
                if (pushed[^1])
                    painter.PopClip();
                pushed.RemoveAt(pushed.Count - 1);
            }
        }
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

    /// <summary>Under a canvas: each object's renderers, then its children inside its clip area, if it has one.</summary>
    private static void ListTree(Transform node, float inherited, bool isClipped, List<Step> steps)
    {
        var alpha = AlphaOf(node, inherited);
        if (alpha <= 0)
            return;

        ClipArea? clip = null;
        var retained = node.Object.Find<Retained>() is { IsLive: true } own ? own : null;
        if (retained is not null)
            steps.Add(new Step(StepKind.Retain, retained, alpha, isClipped));
        foreach (var component in node.Object.Components)
        {
            if (component is Renderer { IsLive: true } renderer)
                steps.Add(new Step(StepKind.Draw, renderer, alpha, isClipped));
            if (component is ClipArea { IsLive: true } area)
                clip ??= area;
        }

        if (clip is not null)
            steps.Add(new Step(StepKind.Clip, clip, alpha, isClipped));
        foreach (var child in node.ChildList)
            ListTree(child, alpha, isClipped || clip is not null, steps);
        if (clip is not null)
            steps.Add(new Step(StepKind.Unclip, clip, alpha, isClipped));
        if (retained is not null)
            steps.Add(new Step(StepKind.Release, retained, alpha, isClipped));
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

internal enum StepKind : byte { Draw, Clip, Unclip, Retain, Release }

/// <summary>
/// A renderer to draw, with the groups' alpha and whether a clip area lies over it; or the start or the end of a clip
/// area, whose rectangle cuts off what is drawn between them, or of a part that is drawn into a picture of its own.
/// </summary>
internal readonly record struct Step(StepKind Kind, Component Source, float Alpha, bool IsClipped);
