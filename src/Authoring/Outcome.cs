using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowvale.Authoring;

public enum Result { Open, Won, Lost, Stuck }

public readonly record struct PlacedItem(GridType Kind, int X, int Y);

/// <summary>How a level stands: its result, the bounds of its paper and the items that still exist.</summary>
/// <param name="Bounds">The first column and row, then the column and row past the last.</param>
public sealed record Outcome(Result Result, FailReason? Reason, int[] Bounds, IReadOnlyList<PlacedItem> Items)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter<Result>(JsonNamingPolicy.CamelCase), new JsonStringEnumConverter() },
    };

    /// <summary>One line of JSON.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, Format);
}
