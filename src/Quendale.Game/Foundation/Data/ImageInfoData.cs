namespace Quendale.Game.Foundation.Data;

/// <summary>One picture of the catalogue, at one difficulty.</summary>
public sealed class ImageInfoData
{
    public required int key { get; init; }

    /// <summary>0 for the normal record, 1 for the hard one.</summary>
    public required int difficult { get; init; }

    /// <summary>The side of each division's board, in cells.</summary>
    public required int size { get; init; }

    /// <summary>How many divisions the picture has across and down.</summary>
    public required (int X, int Y) gridByCellCount { get; init; }

    /// <summary>How hard each division is.</summary>
    public required IReadOnlyList<int> levels { get; init; }

    /// <summary>Prop ids: a large picture's three gifts, or the one prop of a stage picture, −1 for none.</summary>
    public required IReadOnlyList<int> reward { get; init; }

    /// <summary>A pixel of this alpha is a blank cell.</summary>
    public required int blankAlphaValue { get; init; }

    /// <summary>A pixel of this colour is a blank cell too.</summary>
    public required Color blankColorValue { get; init; }

    public required IReadOnlyList<LanguageId> languageList { get; init; }

    public required IReadOnlyList<string> imageNameList { get; init; }

    /// <summary>The PNG file, in the content folder, that holds the whole picture.</summary>
    public required string PicturePath { get; init; }

    /// <summary>Each division, one pixel a cell, in reading order from the top left. Read when first asked for.</summary>
    public IReadOnlyList<PixelSprite> sprites => field ??= CutDivisions();

    public int DivisionCount => gridByCellCount.X * gridByCellCount.Y;

    public string GetImageName(LanguageId language) =>
        languageList.Zip(imageNameList).ToDictionary() is var names && names.TryGetValue(language, out string? name)
            ? name
            : names[LanguageId.English];

    /// <summary>0 for an easy division, 1 for a medium one, 2 for a hard one. A side other than 10 or 15 counts as 20.</summary>
    public int Band(int division)
    {
        var (medium, hard) = size switch
        {
            10 => (GameManager.Size10LowMidiumBorder, GameManager.Size10MidiumHighBorder),
            15 => (GameManager.Size15LowMidiumBorder, GameManager.Size15MidiumHighBorder),
            _ => (GameManager.Size20LowMidiumBorder, GameManager.Size20MidiumHighBorder),
        };
        return levels[division] < medium ? 0 : levels[division] < hard ? 1 : 2;
    }

    /// <summary>The stars that the map shows for a division: none for a side that the bands do not know.</summary>
    public int Stars(int division) => size is 10 or 15 or 20 ? Band(division) + 1 : 0;

    private PixelSprite[] CutDivisions()
    {
        var whole = PixelSprite.Load(PicturePath);
        var (across, down) = gridByCellCount;
        if (whole.Width != across * size || whole.Height != down * size)
            throw new ContentException($"The content file {PicturePath} is not {across * size} by {down * size} pixels.");

        return [.. Enumerable.Range(0, DivisionCount).Select(Division)];

        PixelSprite Division(int i) => whole.Cut(i % across * size, (down - 1 - i / across) * size, size, size);
    }
}
