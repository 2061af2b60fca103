using System.Reflection;

namespace Marrowvale.Engine;

/// <summary>
/// Lets one process start a game many times: notes the first value of every writable static field, and puts it back.
/// The objects themselves are not copied, so a static that changes must start as null or as a constant.
/// </summary>
internal static class StaticFields
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, (FieldInfo Field, object? Value)[]> FirstValues = [];

    public static void Restore(Assembly assembly)
    {
        if (!FirstValues.TryGetValue(assembly, out var values))
            FirstValues[assembly] = values = [.. Writable(assembly).Select(field => (field, field.GetValue(null)))];

        foreach (var (field, value) in values)
            field.SetValue(null, value);
    }

    private static IEnumerable<FieldInfo> Writable(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && !type.Name.StartsWith('<')
        from field in type.GetFields(Statics)
        where !field.IsInitOnly && !field.IsLiteral
        select field;
}
