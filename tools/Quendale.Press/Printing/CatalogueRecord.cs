using Quendale.Press.Art;

namespace Quendale.Press.Printing;

/// <summary>One entry of <c>catalogue.json</c>.</summary>
public sealed record CatalogueRecord(
    int Key,
    int Difficult,
    int Size,
    int[] GridByCellCount,
    int[] Levels,
    int[] Reward,
    int BlankAlphaValue,
    int[] BlankColorValue,
    Names Names,
    string Picture);

/// <summary>One entry of <c>captions.json</c>: a gift's name.</summary>
public sealed record Caption(int Id, Names Names);
