using Quendale.Press.Cutting;

namespace Quendale.Press.Tests.Cutting;

public class DifficultyTests
{
    /// <summary>
    /// The first round settles the empty row and column and the middle of each 2, and leaves three cells open. The second
    /// round's two deductions settle two of them, and the third round's two settle the corner, half a chain long.
    /// </summary>
    [Fact]
    public void A_reading_counts_what_the_first_round_leaves_the_deductions_after_it_and_the_chain()
    {
        var reading = Reading.Of(Parse(".#.", "##.", "..."));

        Assert.Equal(3.0 / 9, reading.Open, 9);
        Assert.Equal(4.0 / 9, reading.Thin, 9);
        Assert.Equal(0.5 / 9, reading.Chain, 9);
    }

    /// <summary>
    /// Stripes are settled in one pass. The second board leaves half open after it and needs a few rounds of rows and columns
    /// read together; the last leaves nearly everything open, and then settles a cell or two at a time along long chains.
    /// </summary>
    [Fact]
    public void Boards_grade_in_the_order_that_a_person_finds_them_hard()
    {
        Pattern[] boards =
        [
            Stripes(10),
            Parse(
                "###.######", ".#..#...#.", "####.#.#.#", "#.##...###", ".#.#.....#",
                "######...#", ".##.####..", ".#.#.#####", "#.###..#.#", "......###."),
            Parse(
                ".####...#.", "#...###..#", ".##.####.#", ".#.#..#..#", ".##..#..#.",
                "#..#..#.##", "#.#.##..#.", ".##.#..#.#", "###...###.", "#..#.#.#.."),
        ];

        var levels = Array.ConvertAll(boards, Difficulty.Level);

        Assert.Equal(levels.Order(), levels);
        Assert.Equal([1, 2, 3], Array.ConvertAll(levels, level => level < 29 ? 1 : level < 35 ? 2 : 3));
    }

    [Theory]
    [InlineData(5, 20)]
    [InlineData(10, 20)]
    [InlineData(15, 30)]
    [InlineData(20, 40)]
    public void A_board_settled_at_a_glance_has_the_lowest_level_of_its_side(int size, int level) =>
        Assert.Equal(level, Difficulty.Level(Stripes(size)));

    private static Pattern Stripes(int size) => Pattern.From(size, cell => cell / size % 2 == 0);

    private static Pattern Parse(params string[] rows) =>
        Pattern.From(rows.Length, cell => rows[cell / rows.Length][cell % rows.Length] == '#');
}
