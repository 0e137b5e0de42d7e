namespace Quendale.Game.Map.Divisions;

/// <summary>The marks on a division that can be played.</summary>
public static class PlayMarks
{
    public static Image Ready(float side) => new Image(Art.Load("pages/play")).Sized(side).Named("Ready");

    /// <summary>A ring, which <paramref name="gauge"/> fills clockwise.</summary>
    public static Image InProgress(float side, out Image gauge) =>
        new Image(Art.Load("pages/gauge")).Sized(side).Named("InProgress").With(
            new Image(Art.Load("pages/gauge-fill")) { FillMethod = FillMethod.Radial }.Stretched().As(out gauge));

    /// <summary>Keeps a mark gently swelling.</summary>
    public static Animator Breathing(Node mark, float phase = 0) =>
        new(new Clip("Idle", 2, time => mark.Scaled(1 + 0.05f * float.SinPi(time + phase))) { Loop = true });
}
