/*
 * Builds a yes-or-no card from a topic, whose name is the prefix of its text keys, and opens it on
 * a Sheet. A button closes the sheet with true or false and the back key with null. Sheet ignores
 * a second close, so the callback gets one answer, and only after the sheet has gone.
 */
namespace Quendale.LocalServices.Sheets;

/// <summary>The sheets that ask for a yes or a no. The back key answers null.</summary>
public static class QuestionSheet
{
    /// <summary>Both answers look alike, so that neither is urged.</summary>
    public static void AskConsent(Action<bool?> answered) =>
        Ask("online_consent", new Image(Art.Load("online/letter")), textHeight: 190, TabColors.Secondary, answered);

    public static void AskForReview(Action<bool?> answered) =>
        Ask("online_review", new Image(Art.Load("ui/splash-star")).Scaled(0.8f), textHeight: 120, TabColors.Primary, answered);

    private static void Ask(string topic, Image crest, float textHeight, TabColors yesColors, Action<bool?> answered)
    {
        var sheet = new Sheet();
        // The card grows with its text: 190 gives a height of 480, and 120 gives 410.
        var card = Controls.Card(550, textHeight + 290).With(
            crest.Anchored(Anchor.Top).At(0, 18),
            new Label(Styles.Title, Texts.Current[topic + "_title"]).Anchored(Anchor.Top).Sized(470, 48).At(0, -90),
            Controls.Divider().Anchored(Anchor.Top).At(0, -134),
            new Label(Styles.Body, Texts.Current[topic + "_text"]).Docked(Anchor.Top).Sized(460, textHeight).At(0, -156),
            Answer(TabColors.Secondary, "_no", false).At(-122, 78),
            Answer(yesColors, "_yes", true).At(122, 78));
        sheet.Open(card, dismissed: () => answered(null));

        TabButton Answer(TabColors colors, string key, bool answer) =>
            Controls.Button(colors, 230, onClick: () => sheet.Close(() => answered(answer)))
                .Saying(texts => texts[topic + key]).Anchored(Anchor.Bottom);
    }
}
