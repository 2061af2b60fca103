using System.Collections;
using System.Reflection;
using Marrowvale.Platform;

namespace Marrowvale.Authoring;

/// <summary>
/// The running game at one moment, to go back to: a copy of the fields of every object that the game's statics lead to.
/// Going back writes them into the same objects again, so it knows nothing of the rules and takes a fraction of a reload.
/// Files are not put back, and nothing may be drawn in between.
/// </summary>
internal sealed class Checkpoint
{
    private static readonly FieldInfo[] Statics =
    [
        .. from assembly in new[] { typeof(Host).Assembly, typeof(Device).Assembly, typeof(Controller).Assembly }
           from type in assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.Name.StartsWith('<') && !Shape.IsLasting(type)
           from field in type.GetFields(Shape.Declared | BindingFlags.Static)
           where !field.IsLiteral && !IsCache(field)
           select field,
    ];

    private readonly Checkpoint? earlier;
    private readonly List<(FieldInfo Field, object? Value)> statics = [];
    private readonly List<(object Live, object Copy, Shape Shape)> copies = [];
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<(object Value, Shape Shape)> pending = new();

    /// <param name="earlier">A checkpoint from which the game has come here; only what has changed since is copied.</param>
    public Checkpoint(Checkpoint? earlier = null)
    {
        this.earlier = earlier;
        earlier?.ReportChanges(this);
        foreach (var field in Statics)
        {
            var value = field.GetValue(null);
            if (!field.IsInitOnly)
                statics.Add((field, value));
            Reach(value);
        }

        while (pending.TryPop(out var next))
            Visit(next.Value, next.Shape);
    }

    public void Restore()
    {
        foreach (var (field, value) in statics)
            field.SetValue(null, value);
        RestoreObjects();
    }

    /// <summary>The static tables only remember what was costly to find out, and are better not made to forget it.</summary>
    private static bool IsCache(FieldInfo field) => field.IsInitOnly && field.FieldType.IsAssignableTo(typeof(IDictionary));

    private void RestoreObjects()
    {
        earlier?.RestoreObjects();
        foreach (var (live, copy, shape) in copies)
            shape.Write!(copy, live);
    }

    private void ReportChanges(Checkpoint later)
    {
        earlier?.ReportChanges(later);
        foreach (var (live, copy, shape) in copies)
        {
            if (!shape.AreAlike!(live, copy) && later.seen.Add(live))
                later.pending.Push((live, shape));
        }
    }

    private bool Knows(object value) => earlier?.Knows(value) == true || seen.Contains(value);

    private bool IsNew(object value) => earlier?.Knows(value) != true && seen.Add(value);

    private void Reach(object? value)
    {
        if (value is not null && Shape.Of(value.GetType()) is { } shape && (value is ValueType || IsNew(value)))
            pending.Push((value, shape));
    }

    private void Visit(object value, Shape shape)
    {
        if (shape.Write is not null && value is not Array { Length: 0 })
            copies.Add((value, Shape.CopyOf(value), shape));
        foreach (var link in shape.LinksOf(value))
            Reach(link);
    }
}
