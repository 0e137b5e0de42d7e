namespace Quendale.Game.Map.Options;

/// <summary>The last question before all progress is erased.</summary>
public sealed class ConfigReset : ConfigPanel
{
    public static void OkButtonEvent()
    {
        Sounds.Click();
        SceneChange.To(SceneNames.Main, MainData.ResetData);
    }

    public void NoButtonEvent() => mainConfig.OpenSetting();
}
