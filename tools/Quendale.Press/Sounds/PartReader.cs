/*
 * Turns one part's words into notes, appended to a list that the caller supplies. The beat, note
 * length and force carry over from word to word, so a bare pitch repeats the last length and
 * force.
 */
namespace Quendale.Press.Sounds;

/// <summary>Reads one part's notes, word by word, keeping its place in the score.</summary>
internal sealed class PartReader(Part part, Timing timing, List<Note> notes)
{
    private const double ChordRoll = 0.018;
    private const double BarTolerance = 1e-6;

    private double beats = 1;
    private double force = Notation.Dynamic("mf")!.Value;
    private int bars;

    /// <summary>Where the next note falls.</summary>
    public double Beat { get; private set; }

    public void Read(string word)
    {
        if (word == "|")
            CloseBar();
        else if (word.StartsWith('@'))
            Beat = Notation.Positive(word[1..]);
        else if (Notation.Dynamic(word) is { } dynamic)
            force = dynamic;
        else
            ReadNote(word);
    }

    private void CloseBar()
    {
        // Beats count from the start of the score: in a meter of 4, with two bars closed, the next
        // bar line must come at beat 12.
        var filled = Beat - bars * timing.Meter;
        bars++;
        if (Math.Abs(filled - timing.Meter) > BarTolerance)
            throw new FormatException($"Bar {bars} has {filled} beats, not {timing.Meter}.");
    }

    private void ReadNote(string word)
    {
        // In "C4+E4:2" both pitches last 2 beats, and so do later notes until another length is
        // given.
        var fields = word.Split(':', 2);
        if (fields is [_, var length])
            beats = Notation.Positive(length);

        if (fields[0] != "-")
        {
            foreach (var (index, pitch) in fields[0].Split('+').Index())
                Add(pitch.Split('>', 2), index * ChordRoll);
        }

        Beat += beats;
    }

    private void Add(string[] glide, double delay)
    {
        var start = timing.Seconds(Beat);
        var duration = timing.Seconds(Beat + beats) - start;
        var note = new Note(part, start + delay, duration, Notation.Pitch(glide[0]), Notation.Pitch(glide[^1]), force);
        // The current bar ends at bars + 1, since bars counts only closed ones.
        notes.Add(part.Damped ? note with { DampedAfter = timing.Seconds((bars + 1) * timing.Meter) - note.Start } : note);
    }
}
