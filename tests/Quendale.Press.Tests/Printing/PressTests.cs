/*
 * Runs the print and check commands on real art in a temporary folder and reads their exit codes,
 * their messages and the files they leave. The constructor copies the art afresh for each test, so
 * a test may spoil it with Edit. Press runs the print command and gives 0 for success and 1 for a
 * refusal, while StaleFiles lists what a full press would change. The complaints are read from one
 * shared writer that collects everything the commands print.
 */
using System.Text.Json;
using Quendale.Content;
using Quendale.Press.Printing;
using Quendale.Press.Proofs;

namespace Quendale.Press.Tests.Printing;

/// <summary>Runs the press on a scratch copy of the practice pictures and the first episode.</summary>
public sealed class PressTests : IDisposable
{
    private const string Episode = "art/episodes/01/";
    /// <summary>
    /// Covers the whole picture, so added as the last shape it fills each division to 100 %.
    /// </summary>
    private const string Solid = "<rect width=\"200\" height=\"200\" fill=\"#2c1f3a\"/>";

    private readonly ContentFolder content = new(Directory.CreateTempSubdirectory("press").FullName);
    private readonly StringWriter output = new();

    public PressTests()
    {
        // Copy doesn't descend into subfolders, so each level is copied by a call of its own.
        Copy("art", "art");
        Copy("art/practice", "art/practice");
        Copy(Episode, Episode);
    }

    public void Dispose() => Directory.Delete(content.Root, recursive: true);

    [Fact]
    public void An_episode_becomes_six_records_and_three_captions()
    {
        Assert.Equal(0, Press());

        // Key, difficulty, side, number of divisions and rewards in one line, so a failure shows
        // the whole record.
        var records = ShippedBoard.ReadCatalogue(content).Select(record =>
            $"{record.Key} {record.Difficult} {record.Size} {record.Levels.Length} {string.Join(",", record.Reward)}");
        string[] expected =
        [
            "6 0 10 1 -1", "1000 0 10 36 0,1,2", "1000 1 15 36 0,1,2",
            "1001 0 10 4 3", "1002 0 10 4 4", "1003 0 10 4 5", "1004 0 10 4 6",
        ];
        // The first five records are skipped and the sixth stands for practice. Picture 1000 has
        // two records, one for each side, which makes six for the episode.
        Assert.Equal(expected, records.Skip(5));
        var captions = JsonSerializer.Deserialize<Caption[]>(Read("captions.json"), JsonSerializerOptions.Web)!;
        Assert.Equal([(1000, 7), (1001, 7), (1002, 7)], captions.Select(caption => (caption.Id, caption.Names.Count)));
    }

    [Fact]
    public void Pressing_one_picture_leaves_the_others_stale()
    {
        // Everything must be pressed once first, or all the files would count as stale and not
        // only the three touched below.
        Press();
        Edit("art/practice/heart.svg", "#d9577a", "#3f6fb5");
        Edit(Episode + "fox.svg", "#e5692e", "#3f6fb5");
        // No picture has this key, so the file is stale because it shouldn't be there.
        File.WriteAllText(content.PathOf("pictures/9000.png"), "");
        Assert.Equal(["pictures/3.png", "pictures/1001.png", "pictures/9000.png"], StaleFiles());

        Assert.Equal(0, Press(onlyKey: 1001));

        // The press of 1001 has also removed the stray 9000, but it leaves picture 3 alone. A key
        // without a picture, such as 77, is refused.
        Assert.Equal(["pictures/3.png"], StaleFiles());
        Assert.Equal(1, Press(onlyKey: 77));
    }

    /// <summary>
    /// Each row names a file, a text in it, what replaces that text, and a part of the expected
    /// complaint. Where the text is a closing tag, the fault is added at the end of the drawing, on
    /// top of the rest.
    /// </summary>
    [Theory]
    [InlineData("fox.svg", "</svg>", "", "01/fox.svg: Unexpected end of file")]
    [InlineData("fox.svg", "#e5692e", "#e5692f", "fill=\"#e5692f\" is off the palette")]
    [InlineData("fox.svg", "</svg>", "<circle r=\"30\"/></svg>", "01/fox.svg: a shape has no fill")]
    [InlineData("fox.svg", "</svg>", Solid + "</svg>", "fox.svg: side 10, division  3 (x 100-200, y 100-200), 100 % filled")]
    [InlineData("lantern.svg", "</svg>", "<path d=\"M0 0L9 oops\"/></svg>", "is malformed")]
    [InlineData("lantern.svg", "</svg>", "<g transform=\"rotate(3\"/></svg>", "is malformed")]
    [InlineData("lantern.svg", "</svg>", "<use href=\"../other.svg#a\"/></svg>", "refers to nothing in this file")]
    [InlineData("lantern.svg", "</svg>", "<g><g data-motion=\"bob 1 2\"/></g></svg>", "belongs on a direct child")]
    [InlineData("lantern.svg", "</svg>", "<g data-motion=\"bob 1 2; spin 9 0\"/></svg>", "must list \"kind amount seconds\"")]
    [InlineData("episode.json", "\"ko\"", "\"kr\"", "01/episode.json: the picture has no name in ko")]
    [InlineData("episode.json", "\"lantern\"", "\"lamp\"", "01/lamp.svg: is missing")]
    [InlineData("episode.json", "\"teapot\"", "\"fox\"", "division 0 is the same board as division 0 of picture 1001")]
    public void Bad_art_is_refused_by_name_and_nothing_is_written(string file, string sound, string faulty, string complaint)
    {
        Edit(Episode + file, sound, faulty);

        Assert.Equal(1, Press());

        Assert.Contains(complaint, output.ToString());
        // The art is still the only entry in the root, so not even an empty output folder was
        // made.
        Assert.Equal([content.PathOf("art")], Directory.GetFileSystemEntries(content.Root));
    }

    /// <summary>The fox is papered over; division 0 gets an L with a bar, and another division a copy of it.</summary>
    [Theory]
    [InlineData("matrix(-1 0 0 1 200 0)", "division  1 (x 100-200, y 0-100)", "equals division 0 mirrored left to right")]
    [InlineData("translate(200 100) rotate(90)", "division  3 (x 100-200, y 100-200)", "equals division 0 turned clockwise")]
    [InlineData("matrix(0 1 1 0 0 100)", "division  2 (x 0-100, y 100-200)",
        "equals division 0 mirrored across the diagonal from the top left")]
    [InlineData("translate(100 0)", "division  1 (x 100-200, y 0-100)", "the same board as division 0")]
    public void A_board_that_repeats_another_in_a_mirror_or_a_turn_is_refused(string transform, string copy, string complaint)
    {
        // At 10 units a cell the L covers 40 + 30 - 12 = 58 cells and the bar 8, which gives the
        // 66 % in the message. The bar keeps the shape from matching itself under a mirror or a
        // turn.
        const string shape = "<g id=\"l\" fill=\"#2c1f3a\"><rect width=\"40\" height=\"100\"/><rect width=\"100\" height=\"30\"/>"
            + "<rect x=\"60\" y=\"60\" width=\"40\" height=\"20\"/></g>";
        const string paper = "<rect width=\"200\" height=\"200\" fill=\"#ffffff\"/>";
        // The transform carries the copy into another division. The first, for instance, sends x
        // to 200 - x, so 0-100 lands mirrored on 100-200.
        Edit(Episode + "fox.svg", "</svg>", $"{paper}{shape}<use href=\"#l\" transform=\"{transform}\"/></svg>");

        Assert.Equal(1, Press());

        Assert.Contains($"01/fox.svg: side 10, {copy}, 66 % filled: {complaint}\n", output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_gap_in_the_episodes_is_refused()
    {
        // With 01 and 03 present, the numbering breaks at 02.
        Copy(Episode, "art/episodes/03");

        Assert.Equal(1, Press());
        Assert.Contains("episodes/03: episodes are numbered without a gap, and 02 comes next", output.ToString());
    }

    [Fact]
    public void A_check_reports_every_problem_and_still_draws_its_sheets()
    {
        // Two faults of different kinds, so the check has to go on after the first to report both.
        Edit(Episode + "fox.svg", "</svg>", Solid + "</svg>");
        File.Delete(content.PathOf(Episode + "backdrop.svg"));

        Assert.Equal(1, CheckCommand.Run(content, content.PathOf(Episode), content.PathOf("proofs"), output));

        Assert.Contains("100% FULL", output.ToString());
        Assert.Contains("backdrop.svg: is missing", output.ToString());
        var sheets = Directory.GetFiles(content.PathOf("proofs")).Select(Path.GetFileName);
        Assert.Equal(["diorama.png", "picture.png", "stages.png"], sheets.Order());
    }

    private int Press(int? onlyKey = null) => PrintCommand.Run(content, onlyKey, output);

    /// <summary>
    /// Works out the edition without writing it, so a test can ask before and after a press. The
    /// art must be sound here, because a refused edition would leave nothing to compare.
    /// </summary>
    private IEnumerable<string> StaleFiles() =>
        Edition.Press(content, onlyKey: null, new Refusals(), output)!.Changes().Select(change => change.File);

    private string Read(string file) => File.ReadAllText(content.PathOf(file));

    /// <summary>
    /// Replaces each occurrence. A text that isn't found leaves the file as it was, so a change to
    /// the art can make a test lose its fault.
    /// </summary>
    private void Edit(string file, string before, string after) =>
        File.WriteAllText(content.PathOf(file), Read(file).Replace(before, after));

    private void Copy(string from, string to)
    {
        Directory.CreateDirectory(content.PathOf(to));
        // The source is the committed content folder, which is only read.
        foreach (var file in Directory.GetFiles(ShippedBoard.Content.PathOf(from)))
            File.Copy(file, Path.Combine(content.PathOf(to), Path.GetFileName(file)));
    }
}
