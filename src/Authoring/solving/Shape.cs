/*
 * Tells a checkpoint how to walk, copy, compare and put back objects, by a description worked out
 * once for each type and then remembered. The checkpoint follows the links to find further
 * objects, copies those whose shape can write, and compares live objects with earlier copies to
 * find what changed. Arrays are handled as blocks of memory, delegates by their targets, and other
 * types by their fields, through code generated at run time. Writer and comparer are given
 * together or not at all.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Marrowvale.Authoring;

/// <summary>How a <see cref="Checkpoint"/> handles the objects of one type.</summary>
/// <param name="LinksOf">What an object refers to.</param>
/// <param name="Write">Copies the first object's fields into the second; null for a type that never changes.</param>
internal sealed record Shape(
    Func<object, IEnumerable> LinksOf, Action<object, object>? Write = null, Func<object, object, bool>? AreAlike = null)
{
    public const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The copy is shallow: its references lead to the same live objects, so each of those needs a
    /// copy of its own. The method is protected, hence the delegate made by reflection.
    /// </summary>
    public static readonly Func<object, object> CopyOf = typeof(object)
        .GetMethod(nameof(MemberwiseClone), Declared | BindingFlags.Instance)!.CreateDelegate<Func<object, object>>();

    /// <summary>What play never changes, and what holds on to things outside the game: neither copied nor looked into.</summary>
    private static readonly Type[] Lasting =
    [
        typeof(string), typeof(MemberInfo), typeof(Assembly), typeof(IDisposable), typeof(Task), typeof(Lock),
        typeof(JsonSerializerOptions), typeof(Regex), typeof(XObject),
        typeof(Sprite), typeof(Clip), typeof(Mesh), typeof(Font), typeof(AudioClip),
        typeof(DataManager), typeof(ICsvBase), typeof(CsvLevelUnit),
    ];

    /// <summary>
    /// Null is an answer worth keeping too, so a lookup must tell a missing type from one without a
    /// shape.
    /// </summary>
    private static readonly Dictionary<Type, Shape?> Known = [];

    /// <summary>Null for a type that neither changes nor leads anywhere.</summary>
    public static Shape? Of(Type type)
    {
        if (!Known.TryGetValue(type, out var shape))
            Known[type] = shape = Describe(type);
        return shape;
    }

    /// <summary>A routine's steps are disposable, and yet they are state.</summary>
    public static bool IsLasting(Type type) =>
        !type.IsAssignableTo(typeof(IEnumerator)) && Array.Exists(Lasting, type.IsAssignableTo);

    private static Shape? Describe(Type type)
    {
        if (IsLasting(type) || type.IsPrimitive)
            return null;
        if (type.IsArray)
            return DescribeArray(type.GetElementType()!);
        // A delegate cannot change, so it has links but no writer; a static handler's target is
        // null, which the checkpoint passes over.
        if (type.IsAssignableTo(typeof(Delegate)))
            return new Shape(static handlers => ((Delegate)handlers).GetInvocationList().Select(handler => handler.Target));

        // Read-only fields count here, since the object that one refers to may still change.
        var links = FieldsOf(type).Where(field => CanLeadOn(field.FieldType)).ToArray();
        var shape = new Shape(value => Array.ConvertAll(links, field => field.GetValue(value)));
        // A structure is copied within the object or array that holds it, so it needs a shape only
        // for its links.
        if (type.IsValueType)
            return links.Length == 0 ? null : shape;

        var changing = FieldsOf(type).Where(field => !field.IsInitOnly).ToList();
        return changing.Count == 0 ? shape : shape with { Write = CompileWriter(changing), AreAlike = CompileComparer(changing) };
    }

    private static Shape DescribeArray(Type element)
    {
        // An array of plain numbers gives no links, which saves boxing each element. The size is
        // that of one element as stored, a reference counting as a pointer: an int[3] is compared
        // as 12 bytes.
        var (size, leadsOn) = (RuntimeHelpers.SizeOf(element.TypeHandle), CanLeadOn(element));
        return new Shape(
            array => leadsOn ? (Array)array : Array.Empty<object>(),
            static (from, to) => Array.Copy((Array)from, (Array)to, ((Array)to).Length),
            (a, b) => Bytes((Array)a).SequenceEqual(Bytes((Array)b)));

        ReadOnlySpan<byte> Bytes(Array array) =>
            MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * size);
    }

    /// <summary>
    /// Only structures are described in turn, and reference types are not, so a class that refers
    /// to itself does not recurse for ever.
    /// </summary>
    private static bool CanLeadOn(Type type) => type.IsValueType ? Of(type) is not null : !IsLasting(type) && !type.IsPointer;

    /// <summary>
    /// Reflection leaves out a base type's private fields, so each level is asked for its own.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Declared | BindingFlags.Instance).Concat(FieldsOf(type.BaseType));

    /// <summary>The way to each number and reference in a field, through any structures.</summary>
    private static IEnumerable<FieldInfo[]> Leaves(FieldInfo field) =>
        field.FieldType is { IsValueType: true, IsPrimitive: false }
            ? FieldsOf(field.FieldType).SelectMany(Leaves).Select(rest => (FieldInfo[])[field, .. rest])
            : [[field]];

    // These two are compiled because reflection would box every number, and be many times slower.
    private static Action<object, object> CompileWriter(List<FieldInfo> fields) => Compile<Action<object, object>>(null, code =>
    {
        foreach (var field in fields)
        {
            // The target goes on the stack before the value, as Stfld expects. A structure is
            // copied whole.
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Ldfld, field);
            code.Emit(OpCodes.Stfld, field);
        }
    });

    private static Func<object, object, bool> CompileComparer(List<FieldInfo> fields) =>
        Compile<Func<object, object, bool>>(typeof(bool), code =>
        {
            // Starts from true and is combined with each result. References are compared by
            // identity, and a NaN differs from itself, so its object counts as changed.
            code.Emit(OpCodes.Ldc_I4_1);
            foreach (var way in fields.SelectMany(Leaves))
            {
                foreach (var argument in new[] { OpCodes.Ldarg_0, OpCodes.Ldarg_1 })
                {
                    code.Emit(argument);
                    // Steps into nested structures by address: for X within a field Position,
                    // Ldflda Position, then Ldfld X.
                    Array.ForEach(way[..^1], structure => code.Emit(OpCodes.Ldflda, structure));
                    code.Emit(OpCodes.Ldfld, way[^1]);
                }
                code.Emit(OpCodes.Ceq);
                code.Emit(OpCodes.And);
            }
        });

    private static T Compile<T>(Type? result, Action<ILGenerator> body) where T : Delegate
    {
        // Skipping visibility checks opens private fields. The arguments are not cast, so both
        // objects must be of the type described.
        var method = new DynamicMethod("", result, [typeof(object), typeof(object)], restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        body(code);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<T>();
    }
}
