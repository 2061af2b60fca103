/*
 * Saves the state of the running game in memory and puts it back. The constructor starts from the
 * static fields of three assemblies, follows references through a stack of pending objects, and
 * keeps a shallow copy of each changeable object beside the live one. What to follow and what to
 * write back is worked out once for a type and kept in Shapes, which all checkpoints share.
 * Restore only reads the copies, so one checkpoint can be restored many times, as Solver does
 * after each swipe.
 */
using System.Reflection;
using System.Reflection.Emit;
using Marrowvale.Platform;

namespace Marrowvale.Authoring;

/// <summary>
/// The running game at one moment, to go back to: a copy of the fields of every object that the game's statics lead to.
/// Going back writes them into the same objects again, so it needs no knowledge of the rules and takes a fraction of a
/// reload. Files are not put back, and nothing may be drawn in between.
/// </summary>
internal sealed class Checkpoint
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>What never changes in play, or only caches: neither copied nor looked into.</summary>
    private static readonly Type[] Lasting =
    [
        typeof(string), typeof(MemberInfo), typeof(Assembly), typeof(IDisposable), typeof(System.Text.Json.JsonSerializerOptions),
        typeof(System.Text.Json.Nodes.JsonNode), typeof(System.Text.RegularExpressions.Regex), typeof(Task), typeof(Lock),
        typeof(System.Xml.Linq.XObject), typeof(Sprite), typeof(Clip), typeof(Mesh), typeof(Font), typeof(AudioClip),
        typeof(DataManager), typeof(ICsvBase), typeof(CsvLevelUnit),
    ];

    private static readonly FieldInfo[] Statics =
    [
        .. from assembly in new[] { typeof(Host).Assembly, typeof(Device).Assembly, typeof(Controller).Assembly }
           from type in assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.Name.StartsWith('<') && !IsLasting(type)
           from field in type.GetFields(Declared | BindingFlags.Static)
           where !field.IsLiteral
           select field,
    ];

    private static readonly Dictionary<Type, Shape?> Shapes = [];

    private static readonly Func<object, object> Clone =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared | BindingFlags.Instance)!.CreateDelegate<Func<object, object>>();

    private readonly List<(FieldInfo Field, object? Value)> statics = [];
    private readonly List<(object Live, object Copy, Action<object, object> Write)> objects = [];
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<(object, Shape)> pending = new();

    public Checkpoint()
    {
        foreach (var field in Statics)
        {
            var value = field.GetValue(null);
            // A readonly static keeps its reference, but the object it holds can change, so Reach
            // still gets it.
            if (!field.IsInitOnly)
                statics.Add((field, value));
            Reach(value);
        }

        while (pending.TryPop(out var next))
            Visit(next.Item1, next.Item2);
    }

    /// <summary>
    /// The saved references point to the live objects, not to the copies, so the old graph returns
    /// with its identities, and objects made since then drop out of it.
    /// </summary>
    public void Restore()
    {
        foreach (var (field, value) in statics)
            field.SetValue(null, value);
        foreach (var (live, copy, write) in objects)
            write(copy, live);
    }

    /// <summary>
    /// Generic enumerators implement IDisposable, which is in Lasting; without the first test a
    /// half-run iterator would be skipped and its position lost.
    /// </summary>
    private static bool IsLasting(Type type) =>
        !type.IsAssignableTo(typeof(System.Collections.IEnumerator)) && Array.Exists(Lasting, type.IsAssignableTo);

    private void Reach(object? value)
    {
        // A boxed struct is a fresh copy without an identity of its own, so it bypasses seen and
        // is only searched for links.
        if (value is not null && ShapeOf(value.GetType()) is { } shape && (value is ValueType || seen.Add(value)))
            pending.Push((value, shape));
    }

    private void Visit(object value, Shape shape)
    {
        if (shape.Write is not null && value is not Array { Length: 0 })
            objects.Add((value, Clone(value), shape.Write));

        if (value is Delegate handlers)
        {
            foreach (var handler in Delegate.EnumerateInvocationList(handlers))
                Reach(handler.Target);
        }
        else if (value is Array array && CanLeadOn(array.GetType().GetElementType()!))
        {
            foreach (var element in array)
                Reach(element);
        }

        foreach (var field in shape.Links)
            Reach(field.GetValue(value));
    }

    private static Shape? ShapeOf(Type type)
    {
        if (!Shapes.TryGetValue(type, out var shape))
            Shapes[type] = shape = Describe(type);
        return shape;
    }

    private static Shape? Describe(Type type)
    {
        // Primitives must stop here: int has an instance field of type int, so describing its
        // fields would never end.
        if (IsLasting(type) || type.IsPrimitive || type.IsPointer)
            return null;
        if (type.IsArray)
            return new Shape([], static (from, to) => Array.Copy((Array)from, (Array)to, ((Array)to).Length));
        if (type.IsAssignableTo(typeof(Delegate)))
            return new Shape([], null);

        var fields = FieldsOf(type).ToList();
        FieldInfo[] links = [.. fields.Where(field => CanLeadOn(field.FieldType))];
        // No writer is needed, because a struct is restored with the field or array that holds it.
        if (type.IsValueType)
            return links.Length == 0 ? null : new Shape(links, null);

        // Links is taken before this, so a readonly List field is not written, yet its list is
        // still followed and restored.
        fields.RemoveAll(field => field.IsInitOnly);
        return new Shape(links, fields.Count == 0 ? null : CompileWriter(fields));
    }

    /// <summary>
    /// For a class only the declared type is known here, so a field of type object counts as a
    /// link; Reach then decides by the actual type.
    /// </summary>
    private static bool CanLeadOn(Type type) => type.IsValueType ? ShapeOf(type) is not null : !IsLasting(type) && !type.IsPointer;

    /// <summary>
    /// Reflection does not return the private fields of base types, so each level is asked for its
    /// own.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Declared | BindingFlags.Instance).Concat(FieldsOf(type.BaseType));

    /// <summary>Reflection would box every number, and be many times slower.</summary>
    private static Action<object, object> CompileWriter(List<FieldInfo> fields)
    {
        var method = new DynamicMethod("Write", null, [typeof(object), typeof(object)], restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in fields)
        {
            // Stfld wants the target below the value, so the destination goes on the stack first.
            // Nothing is cast: both arguments must be of the type that the fields came from.
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Ldfld, field);
            code.Emit(OpCodes.Stfld, field);
        }
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    /// <summary>A type's fields that lead to other objects, and what copies the changeable ones from one object to another.</summary>
    private sealed record Shape(FieldInfo[] Links, Action<object, object>? Write);
}
