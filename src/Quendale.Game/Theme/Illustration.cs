namespace Quendale.Game.Theme;

/// <summary>A <see cref="LayeredDrawing"/> filling its node. Unless masked, moving layers run past its edges.</summary>
public sealed class Illustration : Component
{
    private const float EntranceLength = 0.9f;
    private const float RunDown = 3;

    private readonly LayeredDrawing drawing;
    private readonly Group[] layers;

    /// <param name="name">A path below content/art, without ".svg".</param>
    public Illustration(string name)
    {
        drawing = LayeredDrawing.Load(name);
        Images = [.. drawing.Layers
            .Select(layer => new Image(layer.Sprite).Sized(0).Anchored(new(-layer.Bleed), new(1 + layer.Bleed)))];
        layers = [.. drawing.Layers.Select((layer, i) => new Group().Stretched().Pivoted(layer.Pivot).With(Images[i]))];
        Node.Named(name).Sized(drawing.Size).With(layers);
    }

    /// <summary>One for each layer, from the back. Posing leaves their colours alone.</summary>
    public IReadOnlyList<Image> Images { get; }

    /// <summary>
    /// Gives it an animator that keeps its layers moving: for ever or, given a time, for that long, after which they run
    /// down like clockwork in <see cref="RunDown"/> seconds and hold where they stop until the animator starts again.
    /// </summary>
    public Animator Animated(float movesFor = float.PositiveInfinity) =>
        Node.AddComponent(new Animator(new Clip("Idle", movesFor + RunDown, time => Pose(Slowed(time, movesFor)))));

    /// <summary>The time into the motions: the clock's, until it slows to a halt with no jolt.</summary>
    private static float Slowed(float time, float movesFor)
    {
        float late = Math.Clamp((time - movesFor) / RunDown, 0, 1);
        return Math.Min(time, movesFor) + RunDown / 2 * Ease.OutQuad(late);
    }

    /// <summary>Starts making its rasters, for the size it has now, before it is seen.</summary>
    public void Prepare()
    {
        foreach (var layer in drawing.Layers)
            layer.Sprite.Prepare(Node.Size * (1 + 2 * layer.Bleed));
    }

    /// <param name="time">Seconds into the layers' motions.</param>
    /// <param name="sinceEntrance">Seconds since the layers began to come on; by default they are all in place.</param>
    public void Pose(float time, float sinceEntrance = float.PositiveInfinity)
    {
        var scale = Node.Size / drawing.Size;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = drawing.Layers[i];
            var pose = layer.Motion.At(time);
            if (layer.Entrance is { } entrance)
                pose = Enter(pose, entrance, sinceEntrance);
            layers[i].At(pose.Offset * scale).Rotated(pose.Degrees).Scaled(pose.Scale).Faded(pose.Alpha);
        }
    }

    private Pose Enter(Pose pose, Entrance entrance, float time)
    {
        float share = Ease.Linear.Between(entrance.Delay, entrance.Delay + EntranceLength, time);
        var away = drawing.Size * (1 - Ease.OutQuart(share));
        return entrance.Kind switch
        {
            "rise" => pose with { Offset = pose.Offset - away * Vector2.UnitY },
            "drop" => pose with { Offset = pose.Offset + away * Vector2.UnitY },
            "left" => pose with { Offset = pose.Offset - away * Vector2.UnitX },
            "right" => pose with { Offset = pose.Offset + away * Vector2.UnitX },
            "grow" => pose with { Scale = pose.Scale * Ease.OutBack(share) },
            _ => pose with { Alpha = pose.Alpha * share },
        };
    }
}
