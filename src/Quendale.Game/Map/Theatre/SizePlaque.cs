namespace Quendale.Game.Map.Theatre;

/// <summary>The plaque on the stage's front that tells how large an episode's boards are.</summary>
public sealed class SizePlaque : Component
{
    public required Label sizeText { get; init; }
    public required Label hardSizeText { get; init; }

    public void Set(int imageKey)
    {
        var (small, large) = AllImageInfoData.GetDifficultSize(imageKey);
        bool hard = AllImageInfoData.HaveHardMode(imageKey) && GameManager.hardMode == 1;
        sizeText.At(0, hard ? 12 : 8).Scaled(hard ? 0.8f : 1).Text = $"{small} x {small}";
        hardSizeText.At(0, -3).Text = $"({large}x{large})";
        hardSizeText.SetActive(hard);
    }
}
