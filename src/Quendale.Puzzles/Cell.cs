namespace Quendale.Puzzles;

/// <summary>A place on a board: x from the left, y from the bottom.</summary>
public readonly record struct Cell(int X, int Y);

/// <summary>What the player has made of a cell. The values are the digits of a saved board.</summary>
public enum CellState
{
    Empty = 0,
    Filled = 1,
    Crossed = 2,
}
