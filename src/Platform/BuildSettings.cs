/*
 * Serves the build's configured values by looking each one up, on every access, among the
 * assembly's metadata attributes, under the property's own name.
 */
using System.Reflection;

namespace Marrowvale.Platform;

/// <summary>The values that a release sets when it is built; "Marrowvale.Platform.csproj" has their defaults.</summary>
public static class BuildSettings
{
    public static string SavePassphrase => Read(nameof(SavePassphrase));
    public static string AppToken => Read(nameof(AppToken));
    public static string RewardPlacement => Read(nameof(RewardPlacement));
    public static string FullScreenPlacement => Read(nameof(FullScreenPlacement));
    public static string VersionUrl => Read(nameof(VersionUrl));
    public static string VersionCode => Read(nameof(VersionCode));

    /// <summary>
    /// Renaming a property changes the key it asks for. A missing key throws
    /// InvalidOperationException; an entry whose value is null reads as an empty string.
    /// </summary>
    private static string Read(string name) => typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(entry => entry.Key == name).Value ?? "";
}
