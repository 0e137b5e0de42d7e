using Quendale.Puzzles;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Game.Tutorial;

/// <summary>What each step of the lesson lets the player do on the board. In practice nothing is held back.</summary>
internal static class StepRules
{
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
