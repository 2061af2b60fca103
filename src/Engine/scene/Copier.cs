using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marrowvale.Engine;

/// <summary>Marks a field that a copy of its component starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a delegate that a template binds. A copy keeps it, whereas it drops every other delegate.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundAttribute : Attribute;

/// <summary>
/// Copies a tree of objects field by field. References into the tree point into the copy and others stay; arrays, lists
/// and dictionaries are copied; running tweens and routines and the listeners added at run time are left behind.
/// </summary>
internal sealed class Copier
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> CopiedFields = [];

    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> pairs = [];

    public SceneObject Copy(SceneObject original, Transform? parent)
    {
        // The parent may lie inside the original, so the copy joins it last.
        var copy = CopyShape(original, null);
        foreach (var (from, to) in pairs)
            CopyFields(from, to, FieldsOf(from.GetType()));
        copy.Transform.SetParent(parent, keepWorld: false);
        return copy;
    }

    private SceneObject CopyShape(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, Counterpart(original.Transform), parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
        };
        counterparts[original] = copy;
        foreach (var component in original.Components.Skip(1))
            copy.Add(Counterpart(component));
        foreach (var child in original.Transform.ChildList)
            CopyShape(child.Object, copy.Transform);
        return copy;
    }

    private T Counterpart<T>(T original) where T : Component
    {
        var copy = (T)Activator.CreateInstance(original.GetType())!;
        counterparts[original] = copy;
        pairs.Add((original, copy));
        return copy;
    }

    private void CopyFields(object from, object to, FieldInfo[] fields)
    {
        foreach (var field in fields)
            field.SetValue(to, Map(field.GetValue(from)));
    }

    private object? Map(object? value) => value switch
    {
        null or ValueType or string => value,
        _ when counterparts.TryGetValue(value, out var counterpart) => counterpart,
        Delegate bound => Delegate.Combine([.. bound.GetInvocationList().Select(Rebind)]),
        Array array => MapArray(array),
        IList list when Is(list, typeof(List<>)) => MapList(list),
        IDictionary dictionary when Is(dictionary, typeof(Dictionary<,>)) => MapDictionary(dictionary),
        _ => value,
    };

    private Delegate Rebind(Delegate bound)
    {
        // A lambda's captured variables live in an object of the compiler's, which is copied like a component.
        if (bound.Target is { } closure && closure.GetType().IsDefined(typeof(CompilerGeneratedAttribute))
            && counterparts.TryAdd(closure, RuntimeHelpers.GetUninitializedObject(closure.GetType())))
        {
            CopyFields(closure, counterparts[closure], closure.GetType().GetFields(OwnFields));
        }

        var target = Map(bound.Target);
        return target == bound.Target ? bound : bound.Method.CreateDelegate(bound.GetType(), target);
    }

    private Array MapArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (copy is object?[] references)
        {
            for (var i = 0; i < references.Length; i++)
                references[i] = Map(references[i]);
        }
        return copy;
    }

    private IList MapList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(Map(item));
        return copy;
    }

    private IDictionary MapDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        foreach (DictionaryEntry entry in dictionary)
            copy.Add(Map(entry.Key)!, Map(entry.Value));
        return copy;
    }

    private static bool Is(object value, Type generic) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == generic;

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (CopiedFields.TryGetValue(type, out var known))
            return known;

        var inherited = type.BaseType is { } parent ? FieldsOf(parent) : [];
        return CopiedFields[type] = [.. inherited, .. type.GetFields(OwnFields).Where(IsCopied)];
    }

    private static bool IsCopied(FieldInfo field)
    {
        if (field.FieldType.IsAssignableTo(typeof(Delegate)))
            return field.IsDefined(typeof(BoundAttribute));
        return !field.IsDefined(typeof(NotCopiedAttribute))
            && !field.FieldType.IsAssignableTo(typeof(Tween)) && field.FieldType != typeof(Routine);
    }
}
