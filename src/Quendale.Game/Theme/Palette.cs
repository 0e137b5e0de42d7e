/*
 * Holds the game's shared colours as get-only properties, each set once, so that papers, label
 * styles, tabs and sparkles draw on the same values. Veil alone has no value of its own: it
 * returns Night, so changing Night also changes how popups dim the screen, along with the shadows
 * and outlines built on it.
 */
namespace Quendale.Game.Theme;

/// <summary>The colours of a paper theatre at dusk.</summary>
public static class Palette
{
    public static Color Night { get; } = Color.Hex(0x2c1f3a);

    public static Color Indigo { get; } = Color.Hex(0x463a75);

    public static Color Plum { get; } = Color.Hex(0x75508f);

    public static Color Lilac { get; } = Color.Hex(0xe6d5f0);

    public static Color Coral { get; } = Color.Hex(0xe88a7d);

    public static Color Apricot { get; } = Color.Hex(0xf8b97f);

    public static Color Gold { get; } = Color.Hex(0xf7c04f);

    public static Color Brass { get; } = Color.Hex(0xd99a4e);

    public static Color Fox { get; } = Color.Hex(0xe5692e);

    public static Color Red { get; } = Color.Hex(0xb8383e);

    public static Color Bark { get; } = Color.Hex(0x6b3536);

    public static Color Pine { get; } = Color.Hex(0x2f7470);

    public static Color Leaf { get; } = Color.Hex(0x5d9b78);

    public static Color Cream { get; } = Color.Hex(0xfff3d6);

    public static Color Sand { get; } = Color.Hex(0xf5dfa0);

    /// <summary>What every popup and sheet dims the screen with.</summary>
    public static Color Veil => Night;
}
