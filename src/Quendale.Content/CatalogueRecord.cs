namespace Quendale.Content;

/// <summary>One entry of <c>catalogue.json</c>, as the press writes it and the game reads it.</summary>
public sealed record CatalogueRecord(
    int Key,
    int Difficult,
    int Size,
    int[] GridByCellCount,
    int[] Levels,
    int[] Reward,
    int BlankAlphaValue,
    int[] BlankColorValue,
    Dictionary<string, string> Names,
    string Picture);

/// <summary>One entry of <c>captions.json</c>: a gift's name.</summary>
public sealed record Caption(int Id, Dictionary<string, string> Names);
