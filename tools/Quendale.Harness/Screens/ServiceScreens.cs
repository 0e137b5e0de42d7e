/*
 * Shows the local service sheets, achievements and questions, over a night backdrop. Over adds the
 * backdrop to the active scene before it runs the action that opens the sheet, and the sheets get
 * callbacks that do nothing.
 */
using Quendale.LocalServices.Sheets;

namespace Quendale.Harness.Screens;

public sealed class ServiceScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        Over("services-achievements", () => ShowAchievements(1, 5)),
        Over("services-achievements-all", () => ShowAchievements(1, 5, 10, 15, 19)),
        Over("services-consent", () => QuestionSheet.AskConsent(_ => { })),
        Over("services-review", () => QuestionSheet.AskForReview(_ => { })),
    ];

    /// <summary>
    /// Story 5 becomes the key story_5 with a day padded to 05. Numbers must differ, since
    /// ToDictionary throws on a repeated key.
    /// </summary>
    private static void ShowAchievements(params int[] stories) =>
        AchievementsSheet.Show(
            "Wren", stories.ToDictionary(story => $"story_{story}", story => $"2026-11-{story:00}"), () => { });

    private static GalleryScreen Over(string name, Action show) => new(name, game =>
    {
        SceneManager.Active.Add(Backdrops.Night().OnLayer(Layers.Overlay));
        show();
        game.Wait(0.4f);
    });
}
