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

    /// <summary>Reads the whole object, or throws <see cref="JsonException"/>.</summary>
    public static Dictionary<string, Preference> Read(Stream input)
    {
        try
        {
            using var document = JsonDocument.Parse(input);
            Dictionary<string, Preference> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ReadValue(entry.Value);
            return values;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new JsonException("It is not a flat object of numbers and strings.", e);
        }
    }

    private static Preference ReadValue(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? new(Text: value.GetString())
        : IsFloat(value.GetRawText()) ? new(Float: value.GetSingle())
        : new(Int: value.GetInt32());

    private static bool IsFloat(string digits) => digits.AsSpan().ContainsAny('.', 'e', 'E');
}
