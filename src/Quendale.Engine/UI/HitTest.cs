/*
 * Finds what a pointer touches by searching views from last to first, and in each tree children
 * before their parent, last child first. The first hit is therefore the topmost. The point is
 * carried down from space to space, while masks are asked with the unchanged world point.
 */
using Quendale.Engine.Hosting;

namespace Quendale.Engine.UI;

public static class HitTest
{
    /// <summary>The topmost node under a screen point that has a graphic which takes hits.</summary>
    public static Node? At(Vector2 screenPoint)
    {
        var views = GameLoop.Current.World.Views();
        for (int i = views.Count - 1; i >= 0; i--)
        {
            var world = views[i].Camera.ScreenToWorldPoint(screenPoint);
            if (Search(views[i].Root, default, world, world) is { } hit)
                return hit;
        }

        return null;
    }

    private static Node? Search(Node node, Rect parentRect, Vector2 parentPoint, Vector2 world)
    {
        // A node scaled to zero on an axis has no inverse, so it is skipped with its whole
        // subtree.
        if (!node.IsActive || !Matrix3x2.Invert(node.MatrixIn(parentRect), out var toLocal))
            return null;

        bool takesHits = false;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Canvas { Enabled: false } or Group { Enabled: true, TakesHits: false }:
                case Mask { Enabled: true } mask when !mask.Admits(world):
                    // Drops the children too, unlike a graphic that takes no hits.
                    return null;
                case Graphic { Enabled: true, TakesHits: true }:
                    takesHits = true;
                    break;
            }
        }

        var rect = node.RectIn(parentRect);
        var point = Vector2.Transform(parentPoint, toLocal);
        for (int i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (Search(node.ChildList[i], rect, point, world) is { } hit)
                return hit;
        }

        // Tested after the children, so a child reaching outside this rectangle can still be hit.
        return takesHits && rect.Contains(point) ? node : null;
    }
}
