/*
 * Stores each document as a flat JSON object of strings, at a path made from its collection and
 * id. Read and Write turn disk failures into a logged warning and a null or false, so callers
 * check results instead of catching. When the root must exist, RequireRoot keeps an absent folder
 * from passing for an empty one.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendale.LocalServices.Storage;

/// <summary>Documents as JSON files, a subfolder to a collection. What goes wrong is logged.</summary>
/// <param name="mustExist">The folder is someone else's, such as a share: while it is away, nothing is known or written.</param>
internal sealed class DocumentFolder(string root, bool mustExist)
{
    private const int LongestName = 64;

    /// <summary>A name that stands for any text and is safe in every file system.</summary>
    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    /// <returns>Null when the read has failed.</returns>
    public DocumentSnapshot? Read(string collection, string id)
    {
        string path = PathOf(collection, id);
        try
        {
            // A document that does not exist gives a snapshot with null fields, unlike a failed
            // read, which gives no snapshot at all.
            return new DocumentSnapshot(ReadText(path) is { } text ? Parse(text) : null);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || AtomicFile.IsDiskFailure(error))
        {
            Log.Warning($"{path} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Replaces the whole document, so a caller that changes one field must pass the others too.
    /// </summary>
    public bool Write(string collection, string id, IReadOnlyDictionary<string, string> fields)
    {
        string path = PathOf(collection, id);
        try
        {
            RequireRoot();
            var json = new JsonObject(fields.Select(field => KeyValuePair.Create(field.Key, (JsonNode?)field.Value)));
            AtomicFile.Write(path, json.ToJsonString());
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Warning($"{path} cannot be written: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// A root that is not an object, such as [], throws InvalidOperationException, which Read
    /// catches. When a name occurs twice, the last value wins.
    /// </summary>
    private static Dictionary<string, string> Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        Dictionary<string, string> fields = [];
        foreach (var field in json.RootElement.EnumerateObject())
            fields[field.Name] = field.Value.ToString();
        return fields;
    }

    /// <summary>
    /// Plain names stay readable: "signin" is kept, while "Device" becomes an underscore and 32 hex
    /// digits. Hashing names with capitals keeps two that differ only in case apart where the file
    /// system ignores case, and the underscore keeps digests apart from plain names.
    /// </summary>
    private static string FileName(string name) =>
        name.Length is > 0 and <= LongestName && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c))
            ? name
            : "_" + Digest(name);

    private string PathOf(string collection, string id) => Path.Combine(root, FileName(collection), FileName(id) + ".json");

    private string? ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Only with the root in place does a missing file mean that there is no document;
            // otherwise this throws.
            RequireRoot();
            return null;
        }
    }

    private void RequireRoot()
    {
        if (mustExist && !Directory.Exists(root))
            throw new DirectoryNotFoundException($"The folder {root} is not there.");
    }
}
