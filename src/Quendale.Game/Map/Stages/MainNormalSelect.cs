namespace Quendale.Game.Map.Stages;

/// <summary>The stage popup: one button for each division of a stage picture.</summary>
public sealed class MainNormalSelect : Popup
{
    public void Init(ImageInfoData imageInfoData) => Node.Name = $"{imageInfoData.key}";
}
