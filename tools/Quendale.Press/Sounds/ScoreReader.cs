/*
 * Parses the text of a score into a Score, line by line. Settings come first: once a part line
 * appears, every line that does not open another part goes word by word to the latest PartReader.
 * The part readers add to one shared list of notes, and Finish settles the length after the last
 * line.
 */
namespace Quendale.Press.Sounds;

/// <summary>Reads the notation described in content/scores/README.md.</summary>
public sealed class ScoreReader
{
    private readonly List<Note> notes = [];
    private readonly List<PartReader> parts = [];
    /// <summary>
    /// Until a tempo is set, a beat lasts one second; a meter of 0 means there are no bars.
    /// </summary>
    private Timing timing = new(Tempo: 60, Meter: 0, LingeringBars: []);
    private double? length;
    private bool loops;
    private double peak = -6;
    private double room;

    private ScoreReader()
    {
    }

    /// <exception cref="FormatException">The text is not a playable score.</exception>
    public static Score Read(string text)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // A comment starts only at a word that begins with '#', so the sharp in F#5 is
                // kept.
                reader.ReadLine([.. Words(line).TakeWhile(word => !word.StartsWith('#'))]);
            }
            catch (FormatException fault)
            {
                throw new FormatException($"Line {index + 1}: {fault.Message}", fault);
            }
        }

        return reader.Finish();
    }

    private static string[] Words(string line) => line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private void ReadLine(string[] words)
    {
        // The part receives the timing as it stands, which is final because settings are no longer
        // read after the first part.
        if (words is ["part", var instrument, .. var options])
            parts.Add(new PartReader(ReadPart(instrument, options), timing, notes));
        else if (parts.Count > 0)
            Array.ForEach(words, parts[^1].Read);
        else if (words.Length > 0)
            ReadSetting(words);
    }

    private void ReadSetting(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]:
                timing = timing with { Tempo = Notation.Positive(value) };
                break;
            case ["meter", var value]:
                timing = timing with { Meter = Notation.Positive(value) };
                break;
            // The meter must already be set, because Timing divides by it when it works out
            // lingering bars.
            case ["linger", .. var bars] when timing.Meter > 0:
                timing = timing with { LingeringBars = [.. bars.Select(Notation.Positive)] };
                break;
            case ["length", var value]:
                length = Notation.Positive(value);
                break;
            case ["loop"]:
                loops = true;
                break;
            case ["peak", var value] when Notation.Number(value) < 0:
                peak = Notation.Number(value);
                break;
            case ["room", var value]:
                room = Notation.Number(value);
                break;
            default:
                throw new FormatException($"Cannot set '{string.Join(' ', words)}'.");
        }
    }

    /// <summary>
    /// Options apply from left to right, so a repeated one overrides the earlier value. Damping
    /// needs a meter because notes are stopped at bar lines.
    /// </summary>
    private Part ReadPart(string instrument, string[] options) => options.Aggregate(
        new Part(Instruments.Named(instrument), Level: 0, Pan: 0, Damped: false),
        (part, option) => option.Split('=') switch
        {
            ["level", var value] => part with { Level = Notation.Number(value) },
            ["pan", var value] => part with { Pan = Notation.Number(value) },
            ["damped"] when timing.Meter > 0 => part with { Damped = true },
            _ => throw new FormatException($"A part cannot be '{option}' here."),
        });

    private Score Finish()
    {
        if (notes.Count == 0)
            throw new FormatException("The score has no notes.");

        // Without a set length, the score ends with its latest part, trailing rests included:
        // parts ending at beats 12 and 16 at tempo 120 give 8 seconds when no bar lingers.
        var seconds = length ?? timing.Seconds(parts.Max(part => part.Beat));
        if (notes.Any(note => note.Start >= seconds))
            throw new FormatException("A note starts after the end.");

        return new Score(notes, seconds, loops, peak, room);
    }
}
