/*
 * Adds a trigger area to its node and fades the given graphics to half strength when the board's
 * node enters it, then back to full when that node leaves.
 */
using Quendale.Game.Board;

namespace Quendale.Game.Play.Hud;

/// <summary>Pales a control while the zoomed board lies under its node.</summary>
public sealed class CollisionFade(params IFadeable[] graphics) : Component
{
    protected override void OnCreate()
    {
        var area = Node.AddComponent(new TriggerArea());
        area.Entered += other => Fade(other, 0.5f);
        area.Exited += other => Fade(other, 1);
    }

    private void Fade(Node other, float alpha)
    {
        if (other.Tag != BoardView.Tag)
            return;

        foreach (var graphic in graphics)
            graphic.FadeTo(alpha, 0.1f);
    }
}
