using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quendale.Engine.Preferences;

/// <summary>Preferences as one flat JSON object. A float always has a point or an exponent, an integer never.</summary>
internal static class PreferenceJson
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Floats that JSON cannot hold, NaN and the infinities, are left out.</summary>
    public static void Write(List<KeyValuePair<string, Preference>> entries, IBufferWriter<byte> output)
    {
        using var json = new Utf8JsonWriter(output, Options);
        json.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            if (value.Int is { } whole)
                json.WriteNumber(key, whole);
            else if (value.Text is { } text)
                json.WriteString(key, text);
            else if (value.Float is { } real && float.IsFinite(real))
            {
                var digits = real.ToString(CultureInfo.InvariantCulture);
                json.WritePropertyName(key);
                json.WriteRawValue(IsFloat(digits) ? digits : digits + ".0");
            }
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Reads the whole object, or throws <see cref="JsonException"/>. A value that no preference can hold is left out and
    /// handed to <paramref name="dropped"/> with its key, as it was written.
    /// </summary>
    public static Dictionary<string, Preference> Read(Stream input, Action<string, string> dropped)
    {
        try
        {
            using var document = JsonDocument.Parse(input);
            Dictionary<string, Preference> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadValue(entry.Value) is { } value)
                {
                    values[entry.Name] = value;
                    continue;
                }

                values.Remove(entry.Name);
                dropped(entry.Name, entry.Value.GetRawText());
            }

            return values;
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException("It is not an object.", e);
        }
    }

    /// <returns>Null for a value of another kind, an integer beyond 32 bits and a string with half a character.</returns>
    private static Preference? ReadValue(JsonElement value)
    {
        try
        {
            return value.ValueKind switch
            {
                JsonValueKind.String => new(Text: value.GetString()),
                JsonValueKind.Number when IsFloat(value.GetRawText()) =>
                    value.TryGetSingle(out var real) ? new(Float: real) : null,
                JsonValueKind.Number when value.TryGetInt32(out var whole) => new(Int: whole),
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsFloat(string digits) => digits.AsSpan().ContainsAny('.', 'e', 'E');
}
