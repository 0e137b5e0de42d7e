using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Game.Tutorial;

/// <summary>The number of the step, and the card that explains it.</summary>
public sealed class LessonText
{
    private const float Fade = 0.5f;
    private const float Width = 600;
    private const float RoomForColumnClues = 70;

    private float descHeight;

    public required Label stepText { get; init; }
    public required Label descText { get; init; }

    /// <summary>The card, which hangs from its top edge.</summary>
    public required Node descBox { get; init; }

    /// <summary>Makes the card reach down to just above the board.</summary>
    public void FitAbove(Node board)
    {
        descHeight = (descBox.WorldPosition.Y - board.WorldBounds.Max.Y) * Camera.CanvasUnits - 10;
        descBox.Sized(Width, descHeight);
    }

    /// <summary>Fades both texts out, and in again as those of a step. The action runs when they are in.</summary>
    public void ChangeText(HTP_Step step, Action action)
    {
        bool joined = GameManager.Language is LanguageId.Korean or LanguageId.Japanese or LanguageId.ChineseTraditional;
        Swap(stepText, $"{Texts.Current.step}{(joined ? '.' : ' ')}{(int)step}");
        Swap(descText, Texts.Current.GetHowToPlayStep((int)step), action, whileHidden: () =>
        {
            if (step == HTP_Step.Step7)
                descBox.Sized(Width, descHeight - RoomForColumnClues);
        });
    }

    private static void Swap(Label label, string text, Action? whenShown = null, Action? whileHidden = null) =>
        label.FadeTo(0, Fade).OnComplete(() =>
        {
            whileHidden?.Invoke();
            label.Text = text;
            label.FadeTo(1, Fade).OnComplete(whenShown);
        });
}
