using Quendale.Puzzles;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Game.Tutorial;

/// <summary>What each step of the lesson asks for, and allows on the board. In practice nothing is held back.</summary>
internal static class StepRules
{
    /// <summary>Whether a step's goal is met. The last two ask first for a tool, then for cells.</summary>
    public static bool IsMet(HTP_Step step, HTP_Ingame board, bool canSwitchTool)
    {
        return step switch
        {
            HTP_Step.Step1 => board.bFill,
            HTP_Step.Step2 => Holds(CellState.Filled, row: 4, [0, 1, 2, 3, 4]),
            HTP_Step.Step3 => Holds(CellState.Filled, row: 3, [0, 1, 2]),
            HTP_Step.Step4 => Holds(CellState.Filled, row: 2, [0, 1, 3, 4]),
            HTP_Step.Step5 => Holds(CellState.Filled, row: 1, [0, 1, 3, 4]),
            HTP_Step.Step6 => Holds(CellState.Filled, row: 0, [2]),
            HTP_Step.Step7 => (canSwitchTool && !board.bFill)
                || (Holds(CellState.Crossed, row: 0, [0, 4]) && Holds(CellState.Empty, row: 0, [1, 3])),
            HTP_Step.Step8 => (canSwitchTool && board.bFill) || Holds(CellState.Filled, row: 0, [1, 3]),
            _ => false,
        };

        bool Holds(CellState state, int row, ReadOnlySpan<byte> columns)
        {
            foreach (int x in columns)
            {
                if (board.checker[x][row] != state)
                    return false;
            }

            return true;
        }
    }

    /// <summary>The row that a step brings into view, or −1.</summary>
    public static int NewRow(HTP_Step step) => step is >= HTP_Step.Step3 and <= HTP_Step.Step6 ? HTP_Step.Step6 - step : -1;

    /// <summary>The lowest row that a stroke may start on or reach.</summary>
    public static int Floor(HTP_Step step) => step is >= HTP_Step.Step2 and <= HTP_Step.Step5 ? HTP_Step.Step6 - step : 0;

    /// <summary>Whether a mark on a cell is undone at once, because the lesson has yet to reason its way there.</summary>
    public static bool Refuses(HTP_Step step, Cell cell) =>
        (step, cell) is (HTP_Step.Step6, (not 2, 0)) or (HTP_Step.Step7, (1 or 3, 0));

    /// <summary>From the last step on, column strokes are shown and a finished picture clears.</summary>
    public static bool IsFreePlay(HTP_Step step) => step >= HTP_Step.Step8;
}
