using System.Diagnostics.CodeAnalysis;

namespace Marrowvale.Engine;

public static class ComponentExtensions
{
    /// <summary>Neither null nor destroyed: a destroyed thing counts as none.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>Copies the component's object and returns the copy's counterpart of the component.</summary>
    public static T Copy<T>(this T component, Transform? parent = null) where T : Component =>
        (T)component.Object.Copy(parent).Components[component.Object.Components.IndexOf(component)];
}
