/*
 * Pairs names with actions that bring a fresh game to a scene or to the brink of a decisive
 * moment. Most go through Arrive, which sets up progress and preferences, saves them and only then
 * passes the title, so the map comes up with that state in place. Entries that need play then jump
 * to a puzzle, and NearlySolve may leave it one row short of its end.
 */
using Quendale.Game.Board;
using Quendale.Game.Map;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Soak;

/// <summary>Every scene, and the moments at which the most can go wrong. Each starts from the splash of a first launch.</summary>
internal static class StartingPoints
{
    public static IReadOnlyList<(string Name, Action<GameDriver> Reach)> All { get; } =
    [
        ("the splash", _ => { }),
        ("the title, with a cloud save", game =>
        {
            game.Services.CloudSave = "123*4|17|1C^2P01";
            game.AcceptTerms();
        }),
        ("a new map", game => Arrive(game, episode: 0, knowsTheRules: false)),
        ("the map of a guest with a cloud save", game =>
        {
            game.Services.CloudSave = "123*7|36|1C^2C^3C^4C";
            Arrive(game, episode: 5);
        }),
        ("a cleared picture's page", game =>
        {
            Arrive(game, episode: 2, () => game.Solve(3000));
            game.OpenPicturePage();
        }),
        ("the story book", game => OpenFromTop(game, button: 0)),
        ("the options", game => OpenFromTop(game, button: 1)),
        ("a waiting reward", game =>
        {
            Arrive(game, episode: 3, () => game.Solve(4000, 6));
            game.ArriveWithReward(4000, AllImageInfoData.FirstRecord(4000)!.reward[0]);
        }),
        ("the lesson", game =>
        {
            Arrive(game, episode: 0, knowsTheRules: false);
            game.OpenTile(14);
        }),
        ("practice", game =>
        {
            Arrive(game, episode: 1);
            game.JumpToTutorial(ImageKeys.LastPractice - 1);
            NearlySolve(game);
        }),
        ("a gift division", game => PlayLast(game, new(1000, 14), () => { })),
        ("an episode's last stage division", game => PlayLast(game, new(2004, 3), () => LeaveOnly(game, new(2004, 3)))),
        ("an episode's last large division", game => PlayLast(game, new(3000, 35), () => LeaveOnly(game, new(3000, 35)))),
        ("the last puzzle, signed in", game => PlayLast(game, new(19002, 1), () =>
        {
            LeaveOnly(game, new(19002, 1));
            game.Services.AssumeSignedIn();
        })),
        ("the control pad", game =>
        {
            Arrive(game, episode: 1, () => Prefs.ControlPad.IsOn = true);
            game.JumpToPuzzle(2001, 0);
        }),
        ("the last life", game =>
        {
            Arrive(game, episode: 9, () => PlayDataKeys.Normal(10001, 2).Life.Value = 1);
            game.JumpToPuzzle(10001, 2);
        }),
        ("the ending", game =>
        {
            Arrive(game, episode: 18, () => ImageKeys.Of(18).ToList().ForEach(key => game.Solve(key)));
            // Deleted after the arrival, so that the scene is entered without this preference
            // whatever the way to the map has stored.
            Prefs.Ending.Delete();
            game.JumpTo(SceneNames.Ending, from: SceneNames.Main);
        }),
    ];

    /// <summary>Goes to the map as a guest who has reached an episode, and done whatever else is asked.</summary>
    private static void Arrive(GameDriver game, int episode, Action? prepare = null, bool knowsTheRules = true)
    {
        Prefs.AutoLogin.IsOn = false;
        // Without the rules no progress is set at all and the episode is ignored; the callers that
        // ask for this pass 0.
        if (knowsTheRules)
            game.ReachEpisode(episode);
        // Runs after ReachEpisode, to add to the progress made there, and before the save, so that
        // its changes to the user data are stored too.
        prepare?.Invoke();
        MainData.SaveUserData(cloud: false);
        game.PassTitle();
    }

    private static void OpenFromTop(GameDriver game, int button)
    {
        Arrive(game, episode: 8);
        game.Click(game.Map.pager.topButtons[button].Children[0]);
    }

    private static void LeaveOnly(GameDriver game, PuzzleId open)
    {
        // Leaves one division open in the whole episode. For (2004, 3), the other pictures are
        // solved in full, 2004 gets its divisions 0 to 2, and the fill below completes those from
        // 4 on.
        foreach (int key in ImageKeys.Of(ImageKeys.EpisodeOf(open.Key)))
            game.Solve(key, key == open.Key ? open.Division : int.MaxValue);
        // If the open division is the last one, the span starts at the array's length and is
        // empty, which AsSpan allows.
        MainData.userData.mapDataDic[open.Key].completeDivision.AsSpan(open.Division + 1).Fill(true);
    }

    private static void PlayLast(GameDriver game, PuzzleId puzzle, Action prepare)
    {
        Arrive(game, ImageKeys.EpisodeOf(puzzle.Key), prepare);
        game.JumpToPuzzle(puzzle.Key, puzzle.Division);
        NearlySolve(game);
    }

    /// <summary>Solves all but one row.</summary>
    private static void NearlySolve(GameDriver game)
    {
        game.WaitUntil(() => SceneManager.FindAll<BoardView>().Count > 0);
        // Spares the row with the fewest picture cells still to fill: with three left in row 0 and
        // one in row 2, row 2 is spared. Rows with none left are not counted, so the spared row
        // has at least one cell to fill and the puzzle stays unsolved. MinBy throws if no such
        // cell is left on the board.
        int spared = game.EmptyCells(ofPicture: true).CountBy(cell => cell.Y).MinBy(row => row.Value).Key;
        foreach (int row in Enumerable.Range(0, game.Board.Puzzle.Size).Where(row => row != spared))
            game.SolveRow(row);
    }
}
