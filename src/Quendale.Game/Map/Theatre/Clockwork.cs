using Quendale.Game.Map.Stages;

namespace Quendale.Game.Map.Theatre;

/// <summary>The gears under the stage, and the four stage buttons that they wind down and up.</summary>
public sealed class Clockwork
{
    private static readonly float[] HangingOffsets = [-11, 15, 13, -8];

    private float stowedY;
    private float stageBase;

    public required MainNormalButton[] normalButtonRT { get; init; }
    public required Node[] leftGear { get; init; }
    public required Node[] rightGear { get; init; }

    private IEnumerable<Node> Moving => [.. normalButtonRT.Select(button => button.Node), .. leftGear, .. rightGear];

    /// <summary>Sets the local heights between which the buttons travel, and stows them.</summary>
    public void Fit(float stowedY, float stageBase, float buttonScale)
    {
        (this.stowedY, this.stageBase) = (stowedY, stageBase);
        foreach (var button in normalButtonRT)
            button.Scaled(buttonScale);
        Stow();
    }

    public void Lower()
    {
        for (int i = 0; i < normalButtonRT.Length; i++)
            normalButtonRT[i].LocalMoveYTo(stageBase + HangingOffsets[i], 1).Delayed(0.5f + 0.1f * i).Eased(Ease.OutBack);
        TurnGears(-360, delay: 0.5f);
    }

    /// <param name="raised">Runs when the first button to leave is up.</param>
    public void Raise(Action raised)
    {
        for (int i = 0; i < normalButtonRT.Length; i++)
        {
            normalButtonRT[i].LocalMoveYTo(stowedY, 1).Delayed(0.4f - 0.1f * i).Eased(Ease.OutBack)
                .OnComplete(i == normalButtonRT.Length - 1 ? raised : null);
        }

        TurnGears(360, delay: 0.1f);
    }

    /// <summary>Stops everything, with the buttons up behind the stage.</summary>
    public void Stow()
    {
        foreach (var node in Moving)
            node.Rotated(0).KillTweens();
        foreach (var button in normalButtonRT)
            button.Node.LocalPosition = button.Node.LocalPosition with { Y = stowedY };
    }

    public void Complete()
    {
        foreach (var node in Moving)
            node.CompleteTweens();
    }

    private void TurnGears(float degrees, float delay)
    {
        for (int i = 0; i < leftGear.Length; i++, degrees = -degrees)
        {
            leftGear[i].RotateBy(degrees, 1.2f).Delayed(delay).Eased(Ease.Linear);
            rightGear[i].RotateBy(-degrees, 1.2f).Delayed(delay).Eased(Ease.Linear);
        }
    }
}
