namespace Quendale.Game.Map.Options;

/// <summary>The choice of language. The panels' labels follow it by themselves.</summary>
public sealed class ConfigLanguage : ConfigPanel
{
    public required IReadOnlyDictionary<LanguageId, Toggle> toggles { get; init; }

    /// <summary>Runs after the options window has taken a new language, for what lies outside it.</summary>
    public event Action? LanguageChanged;

    public void EnglishToggleEvent(bool isOn) => Choose(LanguageId.English, isOn);

    public void KoreanToggleEvent(bool isOn) => Choose(LanguageId.Korean, isOn);

    public void JapaneseToggleEvent(bool isOn) => Choose(LanguageId.Japanese, isOn);

    public void ChineseToggleEvent(bool isOn) => Choose(LanguageId.ChineseTraditional, isOn);

    public void GermanToggleEvent(bool isOn) => Choose(LanguageId.German, isOn);

    public void FrenchToggleEvent(bool isOn) => Choose(LanguageId.French, isOn);

    public void SpanishToggleEvent(bool isOn) => Choose(LanguageId.Spanish, isOn);

    protected override void OnCreate() => toggles.GetValueOrDefault(GameManager.Language)?.SetIsOnWithoutNotify(true);

    private void Choose(LanguageId language, bool isOn)
    {
        if (!isOn)
            return;

        Sounds.Click();
        GameManager.Language = language;
        mainConfig.ChangeLanguage();
        LanguageChanged?.Invoke();
    }
}
