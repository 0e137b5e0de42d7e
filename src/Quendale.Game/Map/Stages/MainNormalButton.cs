namespace Quendale.Game.Map.Stages;

/// <summary>A frame under the stage that shows one stage picture, or how much of it is done, and opens its popup.</summary>
public sealed class MainNormalButton : Component
{
    public void Init(ImageInfoData imageInfoData) => Node.Name = $"{imageInfoData.key}";

    public void ChangeLanguage() => Node.Show();
}
