namespace Quendale.Game.Map;

/// <summary>The measures of the map that depend on the screen's shape.</summary>
public readonly record struct LayoutBand(
    float StageHeight, float StageY, float TopY, float BottomY, float ButtonScale, float RewardCardY, float RewardButtonsY)
{
    /// <param name="ratio">The safe area's height over its width.</param>
    public static LayoutBand For(float ratio) => ratio switch
    {
        >= 2.2f => new(500, -160, -100, 100, 1, -195, -280),
        >= 2.0f => new(500, -160, -100, 0, 1, -195, -280),
        >= 1.8f => new(500, -75, 0, 0, 1, -110, -280),
        >= 1.5f => Short((ratio - 1.5f) / 0.3f),
        _ => Short(0),
    };

    private static LayoutBand Short(float t) => new(400 + 100 * t, -75, 0, 0, 0.8f + 0.2f * t, 30 - 140 * t, -200 - 80 * t);
}
