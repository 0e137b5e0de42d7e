/*
 * Shows the story book and its reader at chosen points of a player's progress. OpenBook writes
 * that progress into the shared user data and GameManager, then jumps to the map and opens the
 * book, so the scene loads with the progress in place. Read goes on from there by clicking a
 * book's button.
 */
using Quendale.Game.Map;
using Quendale.Game.Map.Story;

namespace Quendale.Harness.Screens;

public sealed class StoryScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("map-story-book", game => OpenBook(game, cleared: 4)),
        new("map-story-last-page", game => OpenBook(game, cleared: 19, page: 3)),
        new("map-story-reader", game => Read(game, 1)),
        new("map-story-reader-foot", game =>
        {
            Read(game, 4).scrollRect.NormalizedPosition = 0;
            game.Step();
        }),
    ];

    /// <summary>Opens the book as a player who has cleared so many episodes, and after the last has seen the ending.</summary>
    public static StoryCollection OpenBook(GameDriver game, int cleared, int page = 0)
    {
        // Episodes count from 0, so a cleared value of 4 marks episodes 0 to 3, with all the
        // divisions of each of their pictures.
        foreach (int key in Enumerable.Range(0, cleared).SelectMany(ImageKeys.Of))
        {
            var progress = MainData.userData.mapDataDic[key];
            progress.bClear = true;
            Array.Fill(progress.completeDivision, true);
        }

        if (cleared > GameManager.lastEpisodeNum)
            Prefs.Ending.Value = 0;
        // The current episode is the one after the last cleared, held to lastEpisodeNum when none
        // is left.
        GameManager.curEpisodeNum = GameManager.reachEpisodeNum = Math.Min(cleared, GameManager.lastEpisodeNum);
        game.JumpTo(SceneNames.Main);

        var book = game.Find<Main>().storyCollection;
        book.Show();
        book.Init(page);
        game.Wait(0.5f);
        return book;
    }

    /// <summary>
    /// Clears episodes 0 to 4, so the episode asked for should lie in that range; 4 is the last one
    /// cleared.
    /// </summary>
    private static StoryView Read(GameDriver game, int episode)
    {
        game.Click(OpenBook(game, cleared: 5).storyBooks[episode].readButton);
        game.Wait(0.5f);
        return game.Find<StoryView>();
    }
}
