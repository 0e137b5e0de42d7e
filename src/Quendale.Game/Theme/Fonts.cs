namespace Quendale.Game.Theme;

/// <summary>The installed families that each language prefers: on Linux, then Windows, then macOS.</summary>
public static class Fonts
{
    private static readonly string[] Rounded =
        ["Quicksand", "Nunito", "Varela Round", "Segoe UI", "SF Pro Rounded", "Avenir Next"];
    private static readonly FontStack Latin = new("en", Rounded);
    private static readonly FontStack Korean =
        new("ko", [.. Rounded, "Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"]);
    private static readonly FontStack Japanese =
        new("ja", [.. Rounded, "Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Maru Gothic ProN"]);

    // Asked for "zh-Hant", fontconfig answers with Japanese shapes.
    private static readonly FontStack Chinese =
        new("zh-TW", [.. Rounded, "Noto Sans CJK TC", "Microsoft JhengHei UI", "PingFang TC"]);

    public static FontStack For(LanguageId language) => language switch
    {
        LanguageId.Korean => Korean,
        LanguageId.Japanese => Japanese,
        LanguageId.ChineseTraditional => Chinese,
        _ => Latin,
    };
}
