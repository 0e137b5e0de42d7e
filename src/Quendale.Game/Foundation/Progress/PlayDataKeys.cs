namespace Quendale.Game.Foundation.Progress;

/// <summary>The three stored keys of one board in progress.</summary>
public sealed class PlayDataKeys(string stem)
{
    /// <summary>One digit a cell, column by column from the bottom left.</summary>
    public StringKey Board { get; } = new(stem);

    public IntKey Life { get; } = new($"{stem}_Life", 5);

    /// <summary>The share of cells that are decided correctly.</summary>
    public FloatKey AnswerAmount { get; } = new($"{stem}_AnswerAmount");

    /// <summary>The keys under which a division of this record is saved.</summary>
    public static PlayDataKeys For(ImageInfoData record, int division) =>
        record.DivisionCount == 1 ? new($"{record.key}")
        : record.difficult == 1 ? Hard(record.key, division)
        : Normal(record.key, division);

    public static PlayDataKeys Normal(int key, int division) => new($"{key}_{division}");

    public static PlayDataKeys Hard(int key, int division) => new($"{key}_1_{division}");

    /// <summary>Forgets a division's board in both difficulties.</summary>
    public static void DeleteDivision(ImageInfoData record, int division)
    {
        if (record.DivisionCount == 1)
        {
            For(record, division).Delete();
            return;
        }

        Normal(record.key, division).Delete();
        if (AllImageInfoData.HaveHardMode(record.key))
            Hard(record.key, division).Delete();
    }

    public void Delete()
    {
        Board.Delete();
        Life.Delete();
        AnswerAmount.Delete();
    }
}
