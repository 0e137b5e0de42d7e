namespace Quendale.Game.Map.Options;

/// <summary>The choice of language. The window's own labels follow it by themselves.</summary>
public sealed class ConfigLanguage : ConfigPanel
{
    public required IReadOnlyDictionary<LanguageId, Toggle> toggles { get; init; }

    /// <summary>Relabels the map behind the window.</summary>
    public required Action changeLanguage { get; init; }

    public void LanguageToggleEvent(LanguageId language, bool isOn)
    {
        if (!isOn)
            return;

        Sounds.Click();
        GameManager.Language = language;
        changeLanguage();
    }

    protected override void OnStart() => toggles.GetValueOrDefault(GameManager.Language)?.SetIsOnWithoutNotify(true);
}
