/*
 * Builds the card that lists the achievements with a count of those earned, and opens it on a
 * Sheet. Show looks up a day for each story, and Row draws the earned or the locked form according
 * to whether that day is null. The close button and the back key both end in the closed action,
 * which LocalGamesServices needs before it will show the list again.
 */
using Quendale.Game.Online;

namespace Quendale.LocalServices.Sheets;

/// <summary>A player's badges: bright with their date when earned, shadowed and locked until then.</summary>
public static class AchievementsSheet
{
    private const float RowPitch = 131;

    private static readonly Paper Won = Paper.Inset with { Fill = Palette.Sand, Stitches = Palette.Brass, StitchInset = 6 };
    private static readonly TextStyle Small =
        Styles.Row with { Size = 19, Weight = FontWeight.Medium, Color = Palette.Night, Wraps = false };

    private static readonly TextStyle Goal = Small with { Align = Anchor.Left };

    private static readonly TextStyle Date = Small with { Size = 17, Color = Palette.Bark, Align = Anchor.Left };

    /// <param name="earned">The day on which each achievement was earned, by identifier.</param>
    public static void Show(string player, IReadOnlyDictionary<string, string> earned, Action closed)
    {
        // Runs parallel to Stories, with null for a story not yet earned; the count and the rows
        // both rely on this.
        var days = Achievements.Stories
            .Select(story => earned.GetValueOrDefault(Services.Settings.AchievementId(story))).ToList();
        var sheet = new Sheet();
        var card = Controls.Card(570, 850).With(
            Controls.CardTitle().Saying(texts => texts.achievement),
            Controls.CloseButton(() => sheet.Close(closed)),
            Controls.Divider().At(0, 324),
            new Label(Styles.Heading, Shortened(player)).Sized(390, 32).At(-47, 286),
            new Label(Styles.Heading with { Align = Anchor.Right }, $"{days.Count(day => day is not null)} / {days.Count}")
                .Sized(80, 32).At(202, 286));
        // Rows go downwards from 200, one pitch apart: the third, with i = 2, lies at 200 − 262 =
        // −62.
        card.With(Achievements.Stories.Select((story, i) => Row(story, days[i]).At(0, 200 - RowPitch * i)));
        sheet.Open(card, dismissed: closed);
    }

    /// <summary>
    /// Length counts UTF-16 units but the cut counts whole runes, so a surrogate pair is never
    /// split. A name of 29 plain letters keeps 26 and gains the ellipsis.
    /// </summary>
    private static string Shortened(string name) =>
        name.Length <= 28 ? name : string.Concat(name.EnumerateRunes().Take(26)) + "…";

    private static Image Row(int story, string? day)
    {
        var row = (day is null ? Paper.Inset : Won).Cut(500, 120).With(
            new Image(Art.Load($"online/badge-{story}")).Scaled(0.84f).At(-186, 0).As(out var badge),
            new Label(Styles.Row with { Size = 27, Wraps = false }, Texts.Current[$"online_achievement_{story}"])
                .Sized(350, 36).At(55, day is null ? 20 : 27),
            new Label(Goal, string.Format(Texts.Current["online_achievement_goal"], story))
                .Sized(350, 28).At(55, day is null ? -20 : -8));
        if (day is not null)
            return row.With(new Label(Date, Dates.Written(day, GameManager.Language)).Sized(350, 26).At(55, -36));

        badge.Color = Palette.Plum.WithAlpha(0.4f);
        return row.With(new Image(Art.Lock).At(-156, -28).Scaled(0.85f));
    }
}
