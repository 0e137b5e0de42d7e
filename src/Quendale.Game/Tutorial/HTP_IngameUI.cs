using Quendale.Game.Board;

namespace Quendale.Game.Tutorial;

/// <summary>The tutorial's heads-up display: its title, the Skip button, the tool button and the pen's cancel tab.</summary>
public sealed class HTP_IngameUI : Component
{
    public required Button skipButton { get; init; }
    public required ToolButton fillAndCheckButton { get; init; }
    public required PenCancel penCancelRT { get; init; }

    /// <summary>Where a practice board lies.</summary>
    public required Node boardLocationOnCanvasT { get; init; }
    public required Group canvasGroup { get; init; }

    /// <summary>The board, which introduces itself as it is made.</summary>
    public HTP_Ingame ingame
    {
        get => field ?? throw new InvalidOperationException("The display has no board.");
        internal set;
    }

    public Vector2 BoardLocationOnScreen => Camera.Of(this).WorldToScreenPoint(boardLocationOnCanvasT.WorldPosition);

    public static void SkipButtonEvent()
    {
        Sounds.Click();
        TutorialExit.Leave();
    }

    public void FillAndCheckButtonEvent()
    {
        Sounds.Click();
        TakeUp(fill: !ingame.bFill);
    }

    /// <summary>The lesson begins with the cross tool, so that its first step can teach switching.</summary>
    protected override void OnStart()
    {
        bool isPractice = GameManager.HTP_ImageKey != ImageKeys.Tutorial;
        penCancelRT.SetActive(isPractice);
        TakeUp(fill: isPractice);
    }

    private void TakeUp(bool fill) => fillAndCheckButton.ShowsFill = ingame.bFill = fill;
}
