namespace Quendale.Game.Map.Options;

/// <summary>The map's options window, in which four panels replace each other.</summary>
public sealed class MainConfig : Popup;
