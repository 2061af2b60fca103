/*
 * Invokes a public instance method, found by name and by an argument count of none or one, on each
 * component of an object that has it, with Send and HasReceiver sharing one cached reflection
 * lookup.
 */
using System.Globalization;
using System.Reflection;

namespace Marrowvale.Engine;

/// <summary>Calls by name, for animation events and for messages from the platform.</summary>
internal static class Messages
{
    private static readonly Dictionary<(Type, string, int), MethodInfo?> Methods = [];

    public static bool Send(SceneObject target, string name, object? argument)
    {
        var received = false;
        // Loops over a copy, because a receiver may add or remove components.
        foreach (var component in target.Components.ToArray())
        {
            if (Find(component.GetType(), name, argument) is not { } method)
                continue;

            // The text "3" reaches an int parameter as 3, whatever the machine's culture.
            object?[] arguments = argument is null
                ? []
                : [Convert.ChangeType(argument, method.GetParameters()[0].ParameterType, CultureInfo.InvariantCulture)];
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            received = true;
        }
        return received;
    }

    public static bool HasReceiver(SceneObject target, string name, object? argument) =>
        target.Components.Exists(component => Find(component.GetType(), name, argument) is not null);

    private static MethodInfo? Find(Type type, string name, object? argument)
    {
        var count = argument is null ? 0 : 1;
        if (Methods.TryGetValue((type, name, count), out var known))
            return known;

        // A miss is cached as null too. The key holds the argument count and not its type, so
        // among overloads of equal count the first found is used.
        return Methods[(type, name, count)] = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(method => method.Name == name && method.GetParameters().Length == count);
    }
}
