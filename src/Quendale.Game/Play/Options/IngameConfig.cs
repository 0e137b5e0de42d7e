namespace Quendale.Game.Play.Options;

/// <summary>The options popup of the play scene.</summary>
public sealed class IngameConfig : FadePanel;
