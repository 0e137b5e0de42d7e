using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quendale.Game.Foundation.Data;

internal static class DataAsset
{
    /// <summary>Reads one of the tables that the game cannot run without.</summary>
    public static T Read<T>(string asset, string file, JsonTypeInfo<T> type)
    {
        if (!ContentFile.Exists(file))
            Log.Warning($"{asset} has not been created yet. Go to Assets > Create > {asset}.");
        return ContentFile.ReadJson(file, type);
    }
}

internal sealed record CatalogueEntry(
    int Key,
    int Difficult,
    int Size,
    int[] GridByCellCount,
    int[] Levels,
    int[] Reward,
    int BlankAlphaValue,
    int[] BlankColorValue,
    Dictionary<string, string> Names,
    string Picture);

internal sealed record CaptionEntry(int Id, Dictionary<string, string> Names);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(CatalogueEntry[]))]
[JsonSerializable(typeof(CaptionEntry[]))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class ContentJson : JsonSerializerContext;
