namespace Quendale.Game.Play;

/// <summary>The state of one round of play that the board, the pad and the screens share.</summary>
public sealed class Round
{
    /// <summary>Lives left. The heads-up display listens to every change, also to one that keeps the count.</summary>
    public int Life
    {
        get;
        set
        {
            field = value;
            LifeChanged?.Invoke(value);
        }
    } = Ingame.FullLife;

    /// <summary>Filled cells. The heads-up display listens to every change.</summary>
    public int FillCount
    {
        get;
        set
        {
            field = value;
            FillCountChanged?.Invoke(value);
        }
    }

    /// <summary>False once the puzzle is cleared or failed.</summary>
    public bool Playing { get; set; } = true;

    /// <summary>Whether the board has been built.</summary>
    public bool BoardReady { get; set; }

    /// <summary>Whether auto-play is solving the board.</summary>
    public bool AutoPlaying { get; set; }

    /// <summary>Whether the board is there, and is the player's to mark.</summary>
    public bool TakesInput => BoardReady && Playing && !AutoPlaying;

    /// <summary>The difficulty band of the division in play.</summary>
    public int Level { get; set; }

    /// <summary>The tool: fill, or else cross.</summary>
    public bool Fill { get; set; } = true;

    /// <summary>Whether one of the pad's tools is held. It marks each cell that the cursor steps onto.</summary>
    public bool PadTouchClick { get; set; }

    /// <summary>The tool that is held on the pad: fill, or else cross.</summary>
    public bool PadTileFillMode { get; set; }

    public event Action<int>? LifeChanged;

    public event Action<int>? FillCountChanged;
}
