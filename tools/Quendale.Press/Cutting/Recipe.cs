using Quendale.Press.Art;

namespace Quendale.Press.Cutting;

/// <summary>How one drawing is cut: into <paramref name="Across"/> × <paramref name="Across"/> boards of one side.</summary>
public sealed record Recipe(string File, int Size, int Across, int MinFillPercent, int MaxFillPercent, bool Halo)
{
    private const int RepairPercent = 5;

    /// <summary>The whole picture's side in cells.</summary>
    public int Side => Size * Across;

    public bool IsPlayable => Across == 1 || EpisodeRules.IsSide(Size);

    public int BoardCells => Size * Size;

    public int MinFilled => (BoardCells * MinFillPercent + 99) / 100;

    public int MaxFilled => BoardCells * MaxFillPercent / 100;

    public int MaxRepairs => BoardCells * RepairPercent / 100;

    public static Recipe Large(int size) => new(Episode.PictureFile, size, 6, 35, 75, Halo: true);

    public static Recipe Stage(string file, int size) => new(file, size, 2, 25, 80, Halo: false);

    public static Recipe Practice(string file, int size) => Stage(file, size) with { Across = 1 };

    /// <summary>Where a division's cell lies in the whole picture, all counted in reading order.</summary>
    public int Place(int division, int cell) =>
        (division / Across * Size + cell / Size) * Side + division % Across * Size + cell % Size;

    /// <summary>Cells too many (positive) or too few (negative) in a board with this many filled.</summary>
    public int Excess(int filled) => filled - Math.Clamp(filled, MinFilled, MaxFilled);
}
