using Quendale.Game.Foundation.Transitions;
using Quendale.Harness.Playthrough;

namespace Quendale.Desktop.Tests.Driving;

/// <summary>Notes what each launch saved before it was killed, and holds the later launches to it.</summary>
internal sealed class ProgressLedger
{
    private readonly Dictionary<string, long> solved = [];
    private readonly Dictionary<string, Dictionary<int, long>> boards = [];
    private readonly Dictionary<long, long> killAfter = [];

    /// <summary>What a later launch did not have, and how many milliseconds before its kill the game had saved it.</summary>
    public List<(string What, long Age)> Losses { get; } = [];

    public int Clears { get; private set; }

    public int BoardsRestored { get; private set; }

    /// <param name="stored">The preference file as the kill left it. What had got there counts as saved long before.</param>
    public void Add(IReadOnlyList<Glimpse> launch, long killedAt, string stored)
    {
        var storedAt = launch.LastOrDefault(each => each.Board is { Saved: [_, ..] cells } && stored.Contains(cells))?.Time;
        HashSet<string> opened = [];

        // The progress is loaded on the title.
        foreach (var (index, glimpse) in launch.Where(each => each.Scene is SceneNames.Main or SceneNames.Ingame).Index())
        {
            killAfter[glimpse.Time] = glimpse.Time <= storedAt ? long.MaxValue : killedAt - glimpse.Time;
            if (index == 0)
                StrikeOff(solved, division => glimpse.Solved.Contains(division), "division");
            foreach (var division in glimpse.Solved)
                Clears += solved.TryAdd(division, glimpse.Time) && index > 0 ? 1 : 0;
            if (glimpse.Board is { } board)
                AddBoard(board, glimpse.Time, isOpening: opened.Add(board.Division));
        }
    }

    private void AddBoard(BoardGlimpse board, long time, bool isOpening)
    {
        var marks = boards[board.Division] = boards.GetValueOrDefault(board.Division) ?? [];
        if (isOpening && marks.Count > 0)
        {
            StrikeOff(marks, cell => board.Shown[cell] != '0', $"in {board.Division}, cell");
            BoardsRestored += marks.Count > 0 ? 1 : 0;
        }

        foreach (var (cell, _) in board.Saved.Index().Where(cell => cell.Item != '0'))
            marks.TryAdd(cell, time);
    }

    private void StrikeOff<T>(Dictionary<T, long> saved, Func<T, bool> isStillThere, string kind)
        where T : notnull
    {
        foreach (var (item, time) in saved.Where(entry => !isStillThere(entry.Key)).ToList())
        {
            Losses.Add(($"{kind} {item}", killAfter[time]));
            saved.Remove(item);
        }
    }
}
