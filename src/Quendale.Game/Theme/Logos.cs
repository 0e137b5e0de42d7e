namespace Quendale.Game.Theme;

/// <summary>The game's name as it is drawn: in Latin, Japanese and Korean letters.</summary>
public static class Logos
{
    public static VectorSprite[] All => [Art.Load("title/logo"), Art.Load("title/logo-ja"), Art.Load("title/logo-ko")];

    /// <summary>Which of <see cref="All"/> a language shows.</summary>
    public static int IndexOf(LanguageId language) =>
        language switch { LanguageId.Japanese => 1, LanguageId.Korean => 2, _ => 0 };
}
