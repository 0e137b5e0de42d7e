/*
 * Writes a day in the word order and month names of a given language. The overload for stored
 * strings parses the day and passes it to the DateOnly one, which picks the pattern. Month names
 * come from the arrays here, not from the system's culture data.
 */
namespace Quendale.Game.Foundation;

/// <summary>Days written as each of the game's languages writes them, whatever the machine's own settings.</summary>
public static class Dates
{
    /// <summary>
    /// Indexed from 0 for January, as are the other three arrays.
    /// </summary>
    private static readonly string[] English =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    private static readonly string[] German =
        ["Januar", "Februar", "März", "April", "Mai", "Juni", "Juli", "August", "September", "Oktober", "November", "Dezember"];

    private static readonly string[] French =
        ["janvier", "février", "mars", "avril", "mai", "juin", "juillet", "août", "septembre", "octobre", "novembre", "décembre"];

    private static readonly string[] Spanish =
    [
        "enero", "febrero", "marzo", "abril", "mayo", "junio", "julio", "agosto", "septiembre", "octubre", "noviembre",
        "diciembre",
    ];

    public static string Written(DateOnly day, LanguageId language)
    {
        // m is the month less one, to index the arrays; the Korean, Japanese and Chinese patterns
        // add the one back.
        var (d, m, y) = (day.Day, day.Month - 1, day.Year);
        // For 1 March 2026 m is 2: English gives "1 March 2026", German "1. März 2026" and French
        // "1er mars 2026", where only the first of the month takes the ordinal.
        return language switch
        {
            LanguageId.Korean => $"{y}년 {m + 1}월 {d}일",
            LanguageId.Japanese or LanguageId.ChineseTraditional => $"{y}年{m + 1}月{d}日",
            LanguageId.German => $"{d}. {German[m]} {y}",
            LanguageId.French => $"{(d == 1 ? "1er" : d)} {French[m]} {y}",
            LanguageId.Spanish => $"{d} de {Spanish[m]} de {y}",
            _ => $"{d} {English[m]} {y}",
        };
    }

    /// <summary>A day stored as "2026-12-30", written out; anything else stays as it was stored.</summary>
    public static string Written(string stored, LanguageId language) =>
        DateOnly.TryParseExact(stored, "yyyy-MM-dd", out var day) ? Written(day, language) : stored;
}
