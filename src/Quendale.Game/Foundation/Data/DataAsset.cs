/*
 * Reads a JSON content file into a typed table, using the serialisation metadata that ContentJson
 * generates at compile time.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quendale.Content;

namespace Quendale.Game.Foundation.Data;

internal static class DataAsset
{
    /// <summary>Reads one of the tables that the game cannot run without.</summary>
    public static T Read<T>(string asset, string file, JsonTypeInfo<T> type)
    {
        // The warning only names the asset in the log; the read is tried regardless, and no
        // default table is substituted here.
        if (!ContentFile.Exists(file))
            Log.Warning($"{asset} has not been created yet.");
        return ContentFile.ReadJson(file, type);
    }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(CatalogueRecord[]))]
[JsonSerializable(typeof(Caption[]))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class ContentJson : JsonSerializerContext;
