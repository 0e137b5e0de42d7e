/*
 * Works out the next press or stroke from what the running game shows. Onlooker asks NextMove for
 * a gesture, which picks a method by the active scene; that method looks at windows and buttons in
 * order of precedence and returns null when it has to wait. No state is kept here, so the choices
 * that vary along the way are derived from Solved and the episode number. Tap, At and FirstOf turn
 * the chosen control or cells into screen points.
 */
using Quendale.Game.Board;
using Quendale.Game.Board.Clear;
using Quendale.Game.Ending;
using Quendale.Game.Map;
using Quendale.Game.Map.Episodes;
using Quendale.Game.Map.PicturePage;
using Quendale.Game.Map.Rewards;
using Quendale.Game.Map.Stages;
using Quendale.Game.Play;
using Quendale.Game.Play.Help;
using Quendale.Game.Title;
using Quendale.Game.Tutorial;
using Quendale.Puzzles;

namespace Quendale.Harness.Playthrough;

/// <summary>A press, a move and a release, in screen pixels. A tap ends where it starts.</summary>
public readonly record struct Gesture(Vector2 From, Vector2 To);

/// <summary>
/// A player who signs in and heads for the ending without a mistake. They remember nothing and only look at the running
/// game, so they can carry on from any moment of any launch, with or without a window.
/// </summary>
public static class Player
{
    /// <summary>How many divisions are complete, leaving out those that start so.</summary>
    public static int Solved => Enumerable.Range(0, GameManager.lastEpisodeNum + 1)
        .SelectMany(ImageKeys.Of).Sum(key => MainData.userData.PlayedDivisions(key).Done);

    /// <summary>
    /// False as well when no LevelChanger is found, so nothing is tapped during a scene change.
    /// </summary>
    public static bool IsUncovered => !GameManager.bTransitioning && Find<LevelChanger>() is { fade: false };

    /// <returns>Null while there is nothing to do but wait.</returns>
    public static Gesture? NextMove() => !IsUncovered ? null : SceneManager.Active.Name switch
    {
        SceneNames.Title => OnTitle(Find<TitleManager>()!),
        SceneNames.Main => OnMap(Find<Main>()!),
        SceneNames.HowToPlay => Find<ClearScreen>() is { } clear ? Tap(clear.Parts.nextButton) : InLesson(Find<HowToPlay>()),
        SceneNames.Ingame => InPlay(Find<Ingame>()!),
        SceneNames.Ending => TapAnywhereFor(Find<EndingManager>()!.prompt),
        _ => null,
    };

    /// <summary>
    /// Tap returns null for a button that can't be pressed, so the chain falls through from the
    /// terms to the login and then to the prompt.
    /// </summary>
    private static Gesture? OnTitle(TitleManager title) =>
        Tap(title.termsofService.acceptButton) ?? Tap(title.googleLoginButton)
        ?? (title.waitText.Node.IsActive ? At(title.waitText) : null);

    private static Gesture? OnMap(Main map)
    {
        // An open popup covers the map and is dealt with first. Until its board has grown to full
        // scale the answer is to wait, since its buttons are still moving.
        if (Find<Popup>() is { } popup)
            return popup.boards[0].Scale == Vector2.One ? OnPage(popup) : null;
        if (map.rewardPanel.Node.IsActive)
            return OnReward(map.rewardPanel);

        // An episode already passed is paged over, one tap at a time, until the furthest one is
        // shown.
        int episode = GameManager.curEpisodeNum;
        if (episode < GameManager.reachEpisodeNum)
            return Tap(map.pager.nextButton);

        // Each episode starts on another of its pictures, so that every kind gets to be the last.
        var keys = ImageKeys.Of(episode).OrderBy(key => (key + episode) % (1 + ImageKeys.StagesPerEpisode));
        // The first picture in that order which is not clear. With none left it falls back to the
        // large picture, whose page is then opened from the carousel.
        int wanted = keys.FirstOrDefault(key => !MainData.userData.mapDataDic[key].bClear, ImageKeys.Large(episode));
        return ImageKeys.IsLarge(wanted)
            ? Tap(Find<Carousel>()!.mainBigButtons[episode].Node.Tree().First(node => node.Get<Button>() is not null))
            : Tap(SceneManager.FindAll<MainNormalButton>().FirstOrDefault(button => button.imageInfoData?.key == wanted));
    }

    private static Gesture? OnPage(Popup page)
    {
        // A popup that is not a stage's is looked up under the episode's large picture.
        int key = (page as MainNormalSelect)?.imageInfoData!.key ?? ImageKeys.Large(GameManager.curEpisodeNum);
        // A negative FirstOpenDivision means that nothing is left to play, so the page is closed.
        // The same arm closes popups of other kinds.
        return (page, MainData.userData.mapDataDic[key].FirstOpenDivision) switch
        {
            (MainNormalSelect stage, >= 0 and var open) => Tap(stage.buttons[open]),
            (MainBigSelect large, >= 0 and var open) => Tap(large.board.selectButtons[open]),
            _ => Tap(page.Node.Tree().FirstOrDefault(node => node.Name == "close")),
        };
    }

    /// <summary>
    /// The close button at full scale marks the end of the unwrapping. Then an odd Solved, say 7,
    /// takes the next button if it is visible, and an even one, say 8, closes the panel. Before
    /// that the gift itself is tapped, once it can be reached.
    /// </summary>
    private static Gesture? OnReward(RewardPanel panel) =>
        panel.rewardCloseButton.Node.Scale.X == 1
            ? Tap(Solved % 2 == 1 && panel.rewardNextButton.IsVisible() ? panel.rewardNextButton : panel.rewardCloseButton)
        : panel.mainRewardAni.rewardBackgroundButton.IsWithinReach() ? At(panel.mainRewardAni)
        : null;

    /// <summary>
    /// The button comes first when it can be pressed; otherwise a stroke is drawn when the board
    /// does not take hits, and the player waits while it does.
    /// </summary>
    private static Gesture? InLesson(HowToPlay? lesson) =>
        lesson is null ? null
        : lesson.fillAndCheckButton.Interactable ? At(lesson.fillAndCheckButton)
        : lesson.board.TakesHits ? null
        : FirstOf(TutorialPlayer.StrokesAskedBy(lesson), Find<BoardView>()!);

    private static Gesture? InPlay(Ingame play)
    {
        // No input means that the board is done or not ready. Tap waits for the buttons of the
        // clear screen, and the left one is taken when Solved is a multiple of nine, such as 9 or
        // 18, so that both ways out get used.
        if (!play.TakesInput)
            return Tap(Solved % 9 == 0 ? play.clear.Parts.leftButton : play.clear.Parts.nextButton);
        // The help window lies over the board and must go before a stroke.
        if (Find<IngameTutorial>() is { } help)
            return Tap(help.closeButton);

        // One run is drawn per move; the next is found by looking at the board again.
        return FirstOf(Enumerable.Range(0, play.View.Puzzle.Size).SelectMany(play.View.UnfilledRuns), play.View);
    }

    /// <summary>
    /// The cast to a nullable gesture matters: without it an empty sequence would give a press at
    /// (0, 0) instead of null.
    /// </summary>
    private static Gesture? FirstOf(IEnumerable<(Cell From, Cell To)> strokes, BoardView board) =>
        strokes.Select(stroke => (Gesture?)new Gesture(board.PointOf(stroke.From), board.PointOf(stroke.To))).FirstOrDefault();

    /// <summary>
    /// Null for a control that is missing, hidden or out of reach, which lets callers chain with ??
    /// or simply wait.
    /// </summary>
    private static Gesture? Tap(ISceneObject? control) =>
        control is not null && control.IsVisible() && control.IsWithinReach() ? At(control) : null;

    /// <summary>
    /// Reach is not asked for, because the prompt is just text and the tap may land anywhere.
    /// </summary>
    private static Gesture? TapAnywhereFor(ISceneObject prompt) => prompt.IsVisible() ? At(prompt) : null;

    private static Gesture At(ISceneObject item) => new(item.OnScreen(), item.OnScreen());

    /// <summary>
    /// The first one found, or null if there is none.
    /// </summary>
    private static T? Find<T>()
        where T : class => SceneManager.FindAll<T>() is [var first, ..] ? first : null;
}
