using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowvale.Game;

/// <summary>Compact JSON of the game's plain records: their public fields, in the order of declaration.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new(JsonRecords.Default.Options)
    {
        // The texts go into files and never into a web page, so Chinese is written as it is.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static object? Read(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    public static T? Read<T>(string json) where T : class => (T?)Read(json, typeof(T));

    /// <summary>For a text from outside: null when it is not such a record.</summary>
    public static T? TryRead<T>(string json) where T : class
    {
        try
        {
            return Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>Every record that is read or written. The code for them is generated, which keeps start-up short.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DataOnDisk))]
[JsonSerializable(typeof(DeviceInfo))]
[JsonSerializable(typeof(IAP.ProductInfo))]
[JsonSerializable(typeof(InitInfo))]
[JsonSerializable(typeof(QVADRequest))]
[JsonSerializable(typeof(QVCostCoins))]
[JsonSerializable(typeof(QVEndPlay))]
[JsonSerializable(typeof(QVGuide))]
[JsonSerializable(typeof(QVStartPlay))]
[JsonSerializable(typeof(QVUpgrade))]
[JsonSerializable(typeof(TecentAdError))]
[JsonSerializable(typeof(VersionConfig))]
internal sealed partial class JsonRecords : JsonSerializerContext;
