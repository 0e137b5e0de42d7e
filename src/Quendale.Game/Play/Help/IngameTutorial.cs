/*
 * Runs the help popup as a small state machine over HelpPages. The list of topics, a topic and an
 * option's page each have a state, which decides what the close button does and whether the legend
 * may slide out. The entry points show the popup and then turn to a page; topics are reached from
 * the list and lead back to it. Closing resets the state, and opening clears what the last visit
 * left.
 */
namespace Quendale.Game.Play.Help;

/// <summary>The help popup: the controls with their topics, a page for each option, and a notice that is shown once.</summary>
public sealed class IngameTutorial : Popup
{
    public const float SubBoardAwayY = 80;

    /// <summary>
    /// Offsets from the board's foot: at -100 the legend hangs below the card, and at
    /// SubBoardAwayY, 80, it is drawn up behind it.
    /// </summary>
    private const float SubBoardY = -100;
    private const float SubBoardTime = 0.5f;
    private const float OptionPageTime = 0.3f;

    public enum TutoState { None, IngameSelect, IngameTuto, OptionTuto }

    public required HelpPages pages { get; init; }

    /// <summary>The difficulty legend, which slides out from behind the card.</summary>
    public required Node subBoard { get; init; }

    public required Button backgroundButton { get; init; }

    public required TabButton closeButton { get; init; }

    /// <summary>Everything on the card, which stops taking touches once the popup is on its way out.</summary>
    public required Group content { get; init; }

    /// <summary>
    /// Each change also sets the close button's icon, so it matches what CloseButtonEvent will do:
    /// only a topic has a list to go back to.
    /// </summary>
    public TutoState state
    {
        get;
        private set
        {
            field = value;
            closeButton.Icon.Sprite = Art.Icon(value == TutoState.IngameTuto ? "back" : "close");
        }
    }

    public void ShowIngameTutoSelectWindow()
    {
        Sounds.Click();
        // Open clears the pages, so the list is turned to after this call. OpenSubBoard checks the
        // state for itself, in case the popup has moved on by the time it runs.
        Show(OpenSubBoard);
        TurnTo(pages.ingameTutoSelect, TutoState.IngameSelect, duration);
    }

    public void ShowTutorialNotice()
    {
        Prefs.TutorialNotice.Value = 1;
        ShowOptionPage(pages.tutorialNotice);
    }

    public void OptionLifeModeButtonEvent() => ShowOptionPage(pages.optionLifeMode);

    public void OptionColorModeButtonEvent() => ShowOptionPage(pages.optionColorMode);

    public void OptionAutoCheckButtonEvent() => ShowOptionPage(pages.optionAutoCheck);

    public void OptionAutoFillButtonEvent() => ShowOptionPage(pages.optionAutoFill);

    public void OptionControlpadButtonEvent() => ShowOptionPage(pages.optionControlpad);

    public void IngameTutoCancelButtonEvent()
    {
        ShowTopic(pages.ingameTutoCancel);
        IngameTutoTouchCancelShow();
    }

    public void IngameTutoZoomButtonEvent() => ShowTopic(pages.ingameTutoZoom);

    public void IngameTutoZoomMoveButtonEvent() => ShowTopic(pages.ingameTutoZoomMove);

    public void IngameTutoZoomSelectButtonEvent() => ShowTopic(pages.ingameTutoZoomSelect);

    public void IngameTutoTouchCancelShow() => ShowCancelPanel(pen: false);

    public void IngameTutoPenCancelShow() => ShowCancelPanel(pen: true);

    /// <summary>Steps back from a topic to the list, and closes the popup from anywhere else.</summary>
    protected override void CloseTapped() => CloseButtonEvent();

    public void CloseButtonEvent()
    {
        Sounds.Click();
        if (state != TutoState.IngameTuto)
        {
            Hide();
            return;
        }

        // Turning first sets the state that OpenSubBoard requires; in the other order the legend
        // would stay away.
        TurnTo(pages.ingameTutoSelect, TutoState.IngameSelect, duration);
        OpenSubBoard();
    }

    /// <summary>Opens on an empty card, however the popup was last left.</summary>
    public override void Open(Action? action = null)
    {
        pages.Clear();
        // A slide still running from the last visit would go on moving the legend after it is put
        // back.
        subBoard.KillTweens();
        subBoard.At(0, SubBoardAwayY).Hide();
        base.Open(action);
        backgroundButton.Interactable = content.TakesHits = true;
    }

    public override void Close(Action? action = null)
    {
        // Reset first, so that an OpenSubBoard that comes late finds no list and does nothing.
        state = TutoState.None;
        backgroundButton.Interactable = content.TakesHits = false;
        // A legend that is out slides away before the card closes; without one, the card closes at
        // once.
        if (subBoard.ActiveSelf)
            CloseSubBoard(() => base.Close(action));
        else
            base.Close(action);
    }

    private void OpenSubBoard()
    {
        if (state != TutoState.IngameSelect)
            return;

        subBoard.Show();
        // Also drops a slide that was on its way out, which would hide the legend at its end.
        subBoard.KillTweens();
        subBoard.MoveYTo(SubBoardY, SubBoardTime);
    }

    private void CloseSubBoard(Action? action = null)
    {
        subBoard.KillTweens();
        subBoard.MoveYTo(SubBoardAwayY, SubBoardTime).OnComplete(() =>
        {
            subBoard.Hide();
            action?.Invoke();
        });
    }

    private void ShowOptionPage(Group page)
    {
        Sounds.Click();
        Show();
        TurnTo(page, TutoState.OptionTuto, OptionPageTime);
    }

    private void ShowTopic(Group page)
    {
        Sounds.Click();
        TurnTo(page, TutoState.IngameTuto, duration);
        CloseSubBoard();
    }

    private void ShowCancelPanel(bool pen)
    {
        Sounds.Click();
        pages.ingameTutoTouchCancel.SetActive(!pen);
        pages.ingameTutoPenCancel.SetActive(pen);
    }

    private void TurnTo(Group page, TutoState next, float seconds)
    {
        state = next;
        pages.TurnTo(page, seconds);
    }
}
