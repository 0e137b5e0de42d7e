/*
 * Holds the instruments a sound can ask for by name. Named looks one up in a table whose entries
 * are created once and shared. The resonators are given a method that lists their modes for a
 * pitch, while the rustles have fixed settings. In a mode the first number is a ratio to the
 * pitch, followed by strength and ring. Pitches must be above zero, since the methods divide by
 * them.
 */
namespace Quendale.Press.Sounds;

/// <summary>The theatre's little orchestra.</summary>
internal static class Instruments
{
    private static readonly Dictionary<string, IInstrument> ByName = new()
    {
        ["musicbox"] = new Resonator(attack: 0.0012, MusicBox),
        ["harp"] = new Resonator(attack: 0.005, Harp),
        ["bell"] = new Resonator(attack: 0.002, Bell),
        ["wood"] = new Resonator(attack: 0.001, Wood),
        ["paper"] = new Rustle(width: 1.1, crest: 0.3, grainRate: 220, grainDepth: 0.7),
        ["cloth"] = new Rustle(width: 1.6, crest: 0.42, grainRate: 16, grainDepth: 0.35),
    };

    /// <summary>
    /// Names are case-sensitive, so "Harp" is refused with the same exception as an unknown name.
    /// </summary>
    public static IInstrument Named(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new FormatException($"There is no instrument called '{name}'.");

    /// <summary>A steel tooth with its slightly mistuned twin, its brief clang, and the knock of the pin in the case.</summary>
    private static Mode[] MusicBox(double pitch)
    {
        // Lower notes ring longer: 3.2 at a pitch of 784, and 6.4 at 196. In the list, 310 / pitch
        // and 2350 / pitch cancel the pitch, so the knock stays at the same height for any note.
        var ring = 3.2 * Math.Sqrt(784 / pitch);
        return
        [
            new(1, 0.75, ring), new(1.0014, 0.22, ring * 0.9),
            new(2, 0.11, ring * 0.45), new(3, 0.035, ring * 0.25),
            new(6.27, 0.13, ring * 0.11), new(17.55, 0.04, 0.06),
            new(310 / pitch, 0.07, 0.05), new(2350 / pitch, 0.06, 0.025),
        ];
    }

    /// <summary>A gut string plucked off centre, over a soundboard. Each harmonic drops quickly, then lingers.</summary>
    private static IEnumerable<Mode> Harp(double pitch)
    {
        // Plucking at 0.29 of the string weakens harmonics with a node nearby: for the seventh,
        // sin(7 * 0.29 * pi) is only about 0.09. For the fourth to sixth the sine is negative,
        // which turns their phase over.
        const double PluckPoint = 0.29;
        const double Stiffness = 0.00004;

        var ring = 4.6 * Math.Pow(196 / pitch, 0.4);
        for (var harmonic = 1; harmonic <= 16; harmonic++)
        {
            // Stiffness pushes the upper harmonics sharp: the first stays at exactly 1, while the
            // sixteenth lands near 16.08.
            var ratio = harmonic * Math.Sqrt(1 + Stiffness * (harmonic * harmonic - 1));
            // Softens high partials, halving the strength of one at 2600.
            var fingertip = 1 / (1 + Math.Pow(ratio * pitch / 2600, 2));
            var strength = Math.Sin(harmonic * Math.PI * PluckPoint) / Math.Pow(harmonic, 1.35) * fingertip;
            var life = ring / Math.Pow(harmonic, 0.75);
            // Two modes make one harmonic: the first dies in 0.3 of the time, and the second, a
            // shade sharper, carries the lingering tone.
            yield return new Mode(ratio, strength * 0.55, life * 0.3);
            yield return new Mode(ratio * 1.0005, strength * 0.5, life);
        }

        yield return new Mode(170 / pitch, 0.08, 0.1);
        yield return new Mode(410 / pitch, 0.05, 0.06);
    }

    /// <summary>A small brass bell, whose paired modes beat slowly against each other.</summary>
    private static Mode[] Bell(double pitch)
    {
        // The paired ratios set the beating: at a pitch of 784, 0.9988 and 1.0008 lie about 1.6 Hz
        // apart, and 2.996 and 3.004 about 6.3 Hz.
        var ring = 3.4 * Math.Sqrt(784 / pitch);
        return
        [
            new(0.5, 0.06, ring), new(0.9988, 0.25, ring), new(1.0008, 0.55, ring),
            new(2, 0.2, ring * 0.6), new(2.996, 0.17, ring * 0.42), new(3.004, 0.09, ring * 0.42),
            new(4.17, 0.1, ring * 0.18), new(5.43, 0.06, ring * 0.1), new(6.8, 0.03, ring * 0.06),
        ];
    }

    /// <summary>A hollow block under a felt mallet.</summary>
    private static Mode[] Wood(double pitch)
    {
        // The ring is very short, 0.11 at a pitch of 587 and about 0.07 an octave higher, and the
        // other modes die sooner still, leaving the pitch itself to sound last.
        var ring = 0.11 * Math.Pow(587 / pitch, 0.6);
        return
        [
            new(0.53, 0.2, ring * 0.4), new(1, 1, ring), new(1.58, 0.22, ring * 0.35),
            new(2.57, 0.26, ring * 0.35), new(3.93, 0.14, ring * 0.22), new(6.1, 0.05, ring * 0.12),
        ];
    }
}
