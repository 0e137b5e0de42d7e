namespace Quendale.Game.Theme;

/// <summary>The drawings in content/art. Those named here are shared by several scenes.</summary>
public static class Art
{
    public static VectorSprite Star => Load("ui/star");

    /// <summary>A white four-pointed glint, to be tinted.</summary>
    public static VectorSprite Sparkle => Load("ui/sparkle");

    public static VectorSprite Gift => Load("ui/gift");

    public static VectorSprite Lock => Load("ui/lock");

    /// <summary>A pointing hand, with its fingertip near the top left.</summary>
    public static VectorSprite Finger => Load("ui/finger");

    /// <param name="name">A path below content/art, without ".svg".</param>
    public static VectorSprite Load(string name) => VectorSprite.Load($"art/{name}.svg");

    /// <summary>One of the white symbols in content/art/ui/icons, to be tinted.</summary>
    public static VectorSprite Icon(string name) => Load($"ui/icons/{name}");
}

/// <summary>Gets drawings ready in the background that must not be late when they are first shown.</summary>
public sealed class Preloader(params VectorSprite[] sprites) : Component
{
    protected override void OnStart()
    {
        foreach (var sprite in sprites)
        {
            sprite.Hold(sprite.Size);
            sprite.Prepare();
        }
    }
}
