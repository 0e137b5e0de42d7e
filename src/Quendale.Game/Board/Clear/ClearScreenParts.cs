namespace Quendale.Game.Board.Clear;

/// <summary>The objects of a <see cref="ClearScreen"/>.</summary>
public sealed class ClearScreenParts
{
    public required Node Root { get; init; }

    /// <summary>A second root, between the backdrop and the board, which holds <see cref="clearBoardEffect"/>.</summary>
    public required Node Light { get; init; }

    public required Node safeAreaRT { get; init; }

    /// <summary>The theatre that frames the result.</summary>
    public required Group clearBoard { get; init; }
    public required Node clearBoardLineGlow { get; init; }
    public required Node resultRT { get; init; }
    public required Image resultImage { get; init; }
    public required Node nameBoard { get; init; }
    public required Label nameText { get; init; }
    public required Animator clearBoardEffect { get; init; }

    /// <summary>A pale copy of the picture, which is laid on the board and gleams as it bounces.</summary>
    public required Image copyImage { get; init; }
    public required List<ParticleSystem> clearParticle { get; init; }
    public required Node topRT { get; init; }
    public required Node bottomRT { get; init; }
    public required Image clearBackBoard { get; init; }

    /// <summary>The clear word, and then the two sprigs beside it.</summary>
    public required Group clearWordCG { get; init; }
    public required Label clearWordText { get; init; }
    public required TabButton leftButton { get; init; }
    public required TabButton nextButton { get; init; }
}
