namespace Quendale.Engine.Drawing;

/// <summary>Gets art ready before it can be asked for, such as that of a screen that one tap away may build.</summary>
public static class ArtReadiness
{
    /// <summary>
    /// Runs <paramref name="prepare"/>, and keeps all the art that it prepares until the owner's next call or the next
    /// scene, however long it goes unseen. What the owner's previous call kept may then go, once it is long unseen.
    /// </summary>
    public static void Keep(object owner, Action prepare) => RasterCache.KeepReady(owner, prepare);

    /// <summary>Starts making the rasters of what a tree would show, were its root shown.</summary>
    public static void Prepare(Node tree) => Prepare(tree, isRoot: true, hiddenToo: false);

    /// <summary>Starts making the rasters of all that a tree may show, such as a screen whose parts come on in turn.</summary>
    public static void PrepareAll(Node tree) => Prepare(tree, isRoot: true, hiddenToo: true);

    private static void Prepare(Node node, bool isRoot, bool hiddenToo)
    {
        if (!isRoot && !hiddenToo && !node.ActiveSelf)
            return;

        foreach (var component in node.Components)
        {
            if (component is Graphic graphic)
                graphic.Prepare();
        }

        foreach (var child in node.ChildList)
            Prepare(child, isRoot: false, hiddenToo);
    }
}
