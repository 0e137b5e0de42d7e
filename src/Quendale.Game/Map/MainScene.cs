/*
 * Builds the map in a single pass. The popups are made first, because the stage, the carousel and
 * the picture page take them as arguments. They are then placed in one canvas tree, whose `out`
 * variables catch the nodes that `Main` needs. `Main` receives those references, and only then are
 * the page, playbill, language and button events linked to its methods, since the handlers need
 * the instance. Adding the canvas, a preloader and `Main` to the scene comes last.
 */
using Quendale.Game.Map.Episodes;
using Quendale.Game.Map.Notice;
using Quendale.Game.Map.Options;
using Quendale.Game.Map.PicturePage;
using Quendale.Game.Map.Quit;
using Quendale.Game.Map.Rewards;
using Quendale.Game.Map.Stages;
using Quendale.Game.Map.Story;
using Quendale.Game.Map.Theatre;

namespace Quendale.Game.Map;

public static class MainScene
{
    public static void Build(Scene scene)
    {
        // One instance is shared by the reward panel, the stage popup, the picture page and
        // `Main`, so they all work on the same clear state.
        var clear = new EpisodeClear();
        var stories = StoryCollectionLayout.Build(out var storyCollection, out var storyView);
        var rewardPanel = RewardPanelLayout.Build(clear);
        var stagePopup = MainNormalSelectLayout.Build(rewardPanel, clear);
        var notice = MainNoticeLayout.Build();
        var page = MainBigSelectLayout.Build(storyView, notice, clear);

        var canvas = CanvasManager.Create("Map", out var safeArea);
        // The order of the children is their stacking order. The blocker comes after the stage,
        // the carousel and both button bands, so it can cover them, but before the popups, which
        // lie above it. The notice follows the picture page because it is raised from there.
        safeArea.With(
            StageLayout.Build(stagePopup, rewardPanel.SetRewardButton).As(out var stage),
            Band(Anchor.Bottom).As(out var bottom).With(new Image(Art.Load("map/audience")).Pivoted(Anchor.Top).At(0, 146)),
            CarouselLayout.Build(page, notice).As(out var carousel),
            Band(Anchor.Bottom).As(out var bottomButtons).With(
                Arrow("left", -1).As(out var prev),
                Arrow("right", 1).As(out var next)),
            Band(Anchor.Top).As(out var top).With(
                TopButton("book", -1, out var book),
                TopButton("gear", 1, out var config)),
            Image.Blocker().As(out var barrier),
            rewardPanel,
            stagePopup,
            page,
            stories,
            MainConfigLayout.Build().As(out var mainConfig),
            notice,
            MainQuitLayout.Build().As(out var mainQuit));

        var main = new Main
        {
            safeAreaRT = safeArea,
            topRT = top,
            bottomRT = bottom,
            bottomButtonsRT = bottomButtons,
            pager = new EpisodePager
            {
                stage = stage,
                carousel = carousel,
                prevButton = prev,
                nextButton = next,
                collectionbookButton = book,
                configButton = config,
                barrier = barrier.Node,
            },
            rewardPanel = rewardPanel,
            mainNormalSelect = stagePopup,
            mainConfig = mainConfig,
            storyCollection = storyCollection,
            mainQuit = mainQuit,
            mainNotice = notice,
            mainBigSelect = page,
            clear = clear,
        };
        // The page and the playbills of the carousel raise the same kind of turn, and both end in
        // `ChangeMain`.
        page.Turning += main.ChangeMain;
        page.DifficultyChanged += main.ChangeHardModeText;
        foreach (var playbill in carousel.mainBigButtons)
            playbill.Turning += main.ChangeMain;
        mainConfig.configLanguage.LanguageChanged += main.ChangeLanguage;
        prev.OnClick = main.PrevButtonEvent;
        next.OnClick = main.NextButtonEvent;
        book.OnClick = main.CollectionbookButtonEvent;
        config.OnClick = main.ConfigButtonEvent;
        scene.Add(canvas, new Preloader(Art.Load("story/page")), main);
    }

    private static Node Band(Vector2 edge) => new Node("Band").Docked(edge);

    /// <summary>
    /// `side` is -1 or 1 and mirrors the button about the middle, giving x = -240 or x = 240.
    /// </summary>
    private static TabButton Arrow(string icon, int side) => Controls.IconButton(icon, TabColors.Primary, 68).At(side * 240, 46);

    /// <summary>A button on a hanger that starts above the screen, and is down when its pivot is at its top.</summary>
    private static Node TopButton(string icon, int side, out TabButton button) =>
        new Node("Hanger").Sized(80).Pivoted(new(0.5f, -1.5f)).At(side * 274, 0)
            .With(Controls.IconButton(icon, TabColors.Cream, 68).As(out button));
}
