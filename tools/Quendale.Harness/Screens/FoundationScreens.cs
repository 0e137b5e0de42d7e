/*
 * Shows the splash, the loading scene and a sheet of the shared widgets. The first two are caught
 * in passing while the game runs, and the sheet is laid over whatever scene is active.
 */
namespace Quendale.Harness.Screens;

public sealed class FoundationScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("splash", game => game.Wait(1.8f)),
        new("loading", game =>
        {
            // The title has to be there first; changing to it once more then passes through the
            // loading scene, and the wait stops as soon as that appears.
            game.WaitForScene(SceneNames.Title);
            SceneChange.To(SceneNames.Title);
            game.WaitUntil(() => game.Scene == SceneNames.Loading);
        }),
        new("widgets", ShowWidgets),
    ];

    private static void ShowWidgets(GameDriver game)
    {
        // Shared by two of the four toggles in the row below, so that a grouped pair is seen with
        // one on and one off.
        var choice = new ToggleGroup();
        SceneManager.Active.Add(new Canvas().OnLayer(Layers.Overlay).With(
            new Image(Art.Load("ui/night")).Docked(Anchor.Bottom),
            Controls.Card(560, 720).At(0, 60).With(
                Controls.CardTitle().Saying(texts => texts.option),
                Controls.CloseButton(),
                Controls.Divider().At(0, 256),
                new Label(Styles.Heading).Saying(texts => texts.system).Sized(460, 30).At(0, 215),
                new Label(Styles.Row).Saying(texts => texts.bgm).Sized(220, 50).At(-120, 165),
                new SwitchButton { IsOn = true }.At(70, 165),
                new SwitchButton().At(185, 165),
                Paper.Inset.Cut(500, 150).At(0, 55).With(
                    new Label(Styles.Body).Saying(texts => texts.reset_all_data_desc).Stretched(16, 10)),
                Row(-60, Controls.Toggle(), On(Controls.Toggle()), On(Controls.Toggle(choice)), Controls.Toggle(choice)),
                Row(-145, new Image(Art.Star), new Image(Art.Gift), new Image(Art.Lock), new Image(Art.Finger)),
                Controls.Button(TabColors.Secondary).Saying(texts => texts.cancel).At(-120, -280),
                Controls.Button(TabColors.Primary).Saying(texts => texts.confirm).At(120, -280)),
            Row(-360, [.. "gear home help book back play".Split(' ').Select(icon => Controls.IconButton(icon, TabColors.Cream))]),
            Paper.Plate.Cut(460, 64).At(0, -440).With(
                new Label(Styles.OnNight).Saying(texts => texts.tap_to_start).Stretched(20, 10))));
        game.Wait(0.5f);
    }

    /// <summary>
    /// Centres the items around zero, 96 apart: four items stand at -144, -48, 48 and 144, and
    /// three at -96, 0 and 96.
    /// </summary>
    private static Node Row(float y, params ISceneObject[] items) =>
        new Node().At(0, y).With(items.Select((item, i) => item.At((i - (items.Length - 1) / 2f) * 96, 0)));

    /// <summary>
    /// Returns the toggle so that it can be switched on in the middle of a list.
    /// </summary>
    private static Toggle On(Toggle toggle)
    {
        toggle.IsOn = true;
        return toggle;
    }
}
