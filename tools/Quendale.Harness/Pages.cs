using Quendale.Game.Map.PicturePage;
using Quendale.Game.Map.Stages;

namespace Quendale.Harness;

/// <summary>The two roads from the map into play, taken with the pointer.</summary>
public static class Pages
{
    extension(GameDriver game)
    {
        /// <summary>A tile of the picture page, which must be open.</summary>
        public SelectButton Tile(int division) => game.Find<TileBoard>().selectButtons[division];

        public MainNormalButton StageButton(int key) =>
            SceneManager.FindAll<MainNormalButton>().Single(button => button.imageInfoData?.key == key);

        /// <summary>Opens the current episode's picture page from the carousel, unless it is open already.</summary>
        public void OpenPicturePage()
        {
            if (!IsOpen<MainBigSelect>())
                game.Click(game.Playbill(GameManager.curEpisodeNum).Node.Tree().First(node => node.Get<Button>() is not null));
            game.WaitUntilOpen<MainBigSelect>();
        }

        /// <summary>Opens the popup of a stage picture of the current episode, closing any page in the way.</summary>
        public void OpenStage(int key)
        {
            if (SceneManager.FindAll<MainNormalSelect>() is not [var open] || open.imageInfoData?.key != key)
            {
                game.ClosePage();
                game.WaitUntil(() => SceneManager.FindAll<MainNormalButton>().Any(button => button.imageInfoData?.key == key));
                game.Click(game.StageButton(key));
            }

            game.WaitUntilOpen<MainNormalSelect>();
        }

        /// <summary>Closes the picture page or the stage popup, if either is open, by its close button.</summary>
        public void ClosePage()
        {
            if (UINavigation.Instance?.Peek() is not ({ } page and (MainBigSelect or MainNormalSelect)))
                return;

            game.Click(page.Node.Tree().Single(node => node.Name == "close"));
            game.WaitUntil(() => !page.Node.IsActive);
        }

        /// <summary>Taps a tile of the current episode's large picture, and waits for the scene that it leads to.</summary>
        public void OpenTile(int division)
        {
            if (IsOpen<MainNormalSelect>())
                game.ClosePage();
            game.OpenPicturePage();
            game.Click(game.Tile(division));
            game.WaitForPlay();
        }

        /// <summary>Taps a division of a stage picture, and waits for the scene that it leads to.</summary>
        public void OpenStageDivision(int key, int division)
        {
            game.OpenStage(key);
            game.Click(game.Find<MainNormalSelect>().buttons[division]);
            game.WaitForPlay();
        }

        private void WaitUntilOpen<T>()
            where T : Popup =>
            game.WaitUntil(() => SceneManager.FindAll<T>() is [var popup] && popup.boards[0].Scale == Vector2.One);

        private void WaitForPlay()
        {
            game.WaitUntil(() => game.Scene is SceneNames.Ingame or SceneNames.HowToPlay, seconds: 10);
            game.WaitForScene(game.Scene);
        }
    }

    private static bool IsOpen<T>() => SceneManager.FindAll<T>().Count > 0;
}
