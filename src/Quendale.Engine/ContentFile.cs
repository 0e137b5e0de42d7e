/*
 * Every reader passes its own delegate to Read, which resolves the path in the content folder and
 * turns file-system and JSON errors into a ContentException carrying the path as the caller gave
 * it.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendale.Engine;

/// <summary>
/// Reads files of the content folder. Whatever goes wrong is a <see cref="ContentException"/> that names the file.
/// </summary>
public static class ContentFile
{
    public static bool Exists(string path) => File.Exists(Application.ContentPath(path));

    public static byte[] ReadBytes(string path) => Read(path, File.ReadAllBytes);

    public static string ReadText(string path) => Read(path, File.ReadAllText);

    /// <summary>
    /// A file holding just the JSON literal null can deserialize to null; throwing inside the
    /// delegate lets Read wrap that like any other malformed file.
    /// </summary>
    public static T ReadJson<T>(string path, JsonTypeInfo<T> type) =>
        Read(path, file => JsonSerializer.Deserialize(File.ReadAllText(file), type) ?? throw new JsonException("It is empty."));

    private static T Read<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(Application.ContentPath(path));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"The content file {path} is missing.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ContentException($"The content file {path} cannot be read: {error.Message}");
        }
    }
}
