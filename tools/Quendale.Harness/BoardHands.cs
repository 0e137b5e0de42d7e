using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Harness;

/// <summary>Plays the board that is on the screen, in play or in the tutorial, with a pointer.</summary>
public static class BoardHands
{
    extension(GameDriver game)
    {
        public BoardView Board => game.Find<BoardView>();

        /// <summary>A cell's middle, in screen pixels.</summary>
        public Vector2 PointOf(Cell cell) => game.Board.PointOf(cell);

        public void TapCell(Cell cell) => game.Tap(game.PointOf(cell));

        /// <summary>Drags the tool in hand over an unzoomed board, and does not wait for the tiles.</summary>
        public void Stroke(Cell from, Cell to) => game.Drag(game.PointOf(from), game.PointOf(to), frames: 1);

        /// <summary>Takes up the fill tool, or else the cross.</summary>
        public void TakeTool(bool fill)
        {
            if (game.Find<ToolButton>() is var tool && tool.ShowsFill != fill)
                game.Click(tool.Button);
        }

        /// <summary>Fills a row's picture cells that are still empty.</summary>
        public void SolveRow(int y)
        {
            game.TakeTool(fill: true);
            foreach (var (from, to) in game.Board.UnfilledRuns(y))
                game.Stroke(from, to);
        }

        /// <summary>Solves a board that has no wrong marks, and waits until the game has seen that.</summary>
        public void SolveBoard()
        {
            for (int y = game.Board.Puzzle.Size - 1; y >= 0; y--)
                game.SolveRow(y);
            game.Wait(BoardTiles.effectTime + game.Board.Puzzle.Size * BoardTiles.effectInterval);
        }

        /// <summary>The empty cells that belong to the picture, or those that do not.</summary>
        public IEnumerable<Cell> EmptyCells(bool ofPicture)
        {
            var puzzle = game.Board.Puzzle;
            return puzzle.Picture.Cells()
                .Where(cell => puzzle[cell] == CellState.Empty && puzzle.Picture.IsBlank(cell) != ofPicture);
        }

        /// <summary>Takes a short cut into a division of the first picture that has boards of this side.</summary>
        public void JumpToBoard(int side, int division = 0)
        {
            var record = AllImageInfoData.Instance.imageInfoDataList
                .First(each => each.size == side && each.difficult == 0 && each.key > ImageKeys.FirstLarge);
            game.JumpToPuzzle(record.key, division);
        }
    }

    extension(BoardView board)
    {
        /// <summary>A cell's middle, in screen pixels.</summary>
        public Vector2 PointOf(Cell cell) => board.Viewport.ToScreen(board.Viewport.PointAt(cell.X + 0.5f, cell.Y + 0.5f));

        /// <summary>The stretches of a row that belong to the picture and are still empty.</summary>
        public IEnumerable<(Cell From, Cell To)> UnfilledRuns(int y)
        {
            var puzzle = board.Puzzle;
            for (int x = 0; x < puzzle.Size; x++)
            {
                int start = x;
                while (x < puzzle.Size && puzzle[x, y] == CellState.Empty && !puzzle.Picture.IsBlank(new Cell(x, y)))
                    x++;
                if (x > start)
                    yield return (new Cell(start, y), new Cell(x - 1, y));
            }
        }
    }
}
