/*
 * Checks score text on its way to sound. ScoreReader.Read turns it into notes, Synthesiser.Render
 * turns those into samples, and SoundsCommand writes sound files from the scores in a content
 * folder. The first two tests stop at the reader, the third measures a rendered loop, and the last
 * runs the command in a temporary folder.
 */
using Quendale.Press.Sounds;
using static Quendale.Press.Tests.Sounds.Listening;

namespace Quendale.Press.Tests.Sounds;

public sealed class ScoreTests
{
    [Fact]
    public void NotesGetTheirPitchesTimesAndDamping()
    {
        var score = ScoreReader.Read("""
            tempo 120 # two beats a second
            meter 3
            linger 2
            part harp damped
            A4:.5 C#5 -:1 Bb3+A5 | C4:3 |
            part paper
            @1 A5>A6
            """);

        // At tempo 120 a beat lasts 0.5 s. A length carries over, so C#5 also takes half a beat
        // and Bb3 falls on beat 2, at 1 s; the chord's second note follows 18 ms later. Notes stay
        // in part order, which puts the paper note last.
        Assert.Equal(
            [(0, 440), (0.25, 554), (1, 233), (1.018, 880), (1.5, 262), (0.5, 880)],
            score.Notes.Select(note => (Math.Round(note.Start, 3), Math.Round(note.Pitch))));
        // 0.25 + 1.25 = 1.5 s, where the first bar ends.
        Assert.Equal(1.25, score.Notes[1].DampedAfter, 6);
        Assert.Equal(1760, score.Notes[^1].EndPitch, 6);
        Assert.Equal(1.5 + 1.5 * 1.13, score.Length, 6);
    }

    /// <summary>
    /// Lines count from 1. The last two mistakes concern the score as a whole, so their messages
    /// name no line.
    /// </summary>
    [Theory]
    [InlineData("meter 3\npart harp\nG4:3 | G4:2 |", "Line 3: Bar 2 has 2 beats, not 3.")]
    [InlineData("part kazoo", "Line 1: There is no instrument called 'kazoo'.")]
    [InlineData("part harp\nH4", "Line 2: 'H4' is not a pitch.")]
    [InlineData("part harp\nG4:0", "Line 2: '0' must be more than 0.")]
    [InlineData("part harp damped", "Line 1: A part cannot be 'damped' here.")]
    [InlineData("peak 3", "Line 1: Cannot set 'peak 3'.")]
    [InlineData("length 1\npart harp\nG4 G4", "A note starts after the end.")]
    [InlineData("part harp\n-", "The score has no notes.")]
    public void AMistakeIsNamed(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => ScoreReader.Read(text)).Message);

    [Fact]
    public void ALoopsLastNoteRingsOnOverItsStart()
    {
        var loop = Synthesiser.Render(ScoreReader.Read("loop\npart harp\n-:1.9 G3:.1")).Left;

        // If the tail were cut off, the start would be silent, at minus infinity dB, and fail.
        Assert.InRange(Decibels(loop[^1000..]) - Decibels(loop[..1000]), -2, 2);
        Assert.InRange(Math.Abs(loop[0] - loop[^1]), 0, Steepest(loop[^1000..]));
    }

    [Fact]
    public void TheCommandWritesTheSameBytesEachTimeAndRefusesABrokenScore()
    {
        var content = new ContentFolder(Directory.CreateTempSubdirectory().FullName);
        try
        {
            Directory.CreateDirectory(content.PathOf("scores"));
            File.WriteAllText(content.PathOf("scores/Broken.score"), "part harp\nH4");
            File.WriteAllText(content.PathOf("scores/Page.score"), "part paper\nG6:.2");
            var output = new StringWriter();

            Assert.Equal(1, SoundsCommand.Run(content, [], output));
            Assert.Contains("Broken.score: Line 2", output.ToString());
            // The broken score makes the exit code 1 but does not keep Page from being written.
            var page = Assert.Single(Directory.GetFiles(content.PathOf("sounds")));
            var first = File.ReadAllBytes(page);
            // Deleted so that the second run has to write the file itself.
            File.Delete(page);

            Assert.Equal(0, SoundsCommand.Run(content, ["Page"], output));
            Assert.Equal(first, File.ReadAllBytes(page));
        }
        finally
        {
            Directory.Delete(content.Root, recursive: true);
        }
    }
}
