/*
 * Turns a JSON file into an object, or into null and one refusal. Callers need only test for null,
 * since the reason is already recorded.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendale.Press.Art;

/// <summary>Reads the hand-written JSON files beside the drawings, strictly, so that a misspelt field is noticed.</summary>
public static class SourceJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    public static T? Read<T>(string path, Refusals refusals) where T : class
    {
        try
        {
            // A file holding just the word null deserializes to null, so it is thrown into the
            // catch below and refused like malformed text.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) ?? throw new JsonException("it holds nothing");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // Other kinds of exception pass through to the caller.
            refusals.Add(path, File.Exists(path) ? error.Message : "is missing");
            return null;
        }
    }
}
