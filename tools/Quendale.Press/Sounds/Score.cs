namespace Quendale.Press.Sounds;

/// <summary>A piece of music or an effect, ready to be played: every time is in seconds.</summary>
/// <param name="Loops">Whether what rings past the end is heard at the start, rather than faded out.</param>
/// <param name="Peak">The loudest sample of the finished sound, in dB below full scale.</param>
/// <param name="Room">How much of the room is heard, from 0 to 1.</param>
public sealed record Score(IReadOnlyList<Note> Notes, double Length, bool Loops, double Peak, double Room);

/// <summary>One stroke on an instrument.</summary>
/// <param name="Duration">The written length; struck and plucked notes ring past it.</param>
/// <param name="Pitch">In hertz; for paper and cloth, the centre of the rustle.</param>
/// <param name="EndPitch">Where a rustle glides to.</param>
/// <param name="Force">How hard the note is played, from 0 to 1: harder is louder and brighter.</param>
public sealed record Note(Part Part, double Start, double Duration, double Pitch, double EndPitch, double Force)
{
    /// <summary>How long after its start a hand stops the note.</summary>
    public double DampedAfter { get; init; } = double.PositiveInfinity;
}

/// <summary>One player: an instrument, its level in dB and its place from left (-1) to right (1).</summary>
/// <param name="Damped">Whether the player stops the ringing notes at each bar line.</param>
public sealed record Part(IInstrument Instrument, double Level, double Pan, bool Damped);
