/*
 * Maps language codes to names and reports, for a given owner, the required languages that are
 * missing and the codes that aren't known.
 */
namespace Quendale.Press.Art;

/// <summary>What something is called, by language code.</summary>
public sealed class Names : Dictionary<string, string>
{
    private static readonly string[] Languages = ["en", "ko", "ja", "zh-Hant", "de", "fr", "es"];

    public IEnumerable<string> Faults(string owner)
    {
        // A blank name counts as missing, and the gaps are gathered into one message.
        var missing = Languages.Where(code => string.IsNullOrWhiteSpace(this.GetValueOrDefault(code))).ToList();
        if (missing.Count > 0)
            yield return $"{owner} has no name in {string.Join(", ", missing)}";

        // Codes are compared exactly, so a different case is unknown.
        foreach (var code in Keys.Except(Languages))
            yield return $"{owner} has a name in the unknown language \"{code}\"";
    }
}
