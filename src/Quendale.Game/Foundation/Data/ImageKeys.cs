namespace Quendale.Game.Foundation.Data;

/// <summary>
/// How pictures are numbered. Episode e, counted from 0, owns 1000·(e+1) for its large picture and the next four numbers
/// for its stage pictures; 1 is the tutorial's picture, and 2 to 6 are for practice.
/// </summary>
public static class ImageKeys
{
    public const int Tutorial = 1;
    public const int LastPractice = 6;
    public const int FirstLarge = 1000;
    public const int StagesPerEpisode = 4;

    private const int PerEpisode = 1000;

    /// <summary>
    /// The only divisions of the first large picture that are played, in their order; the rest start completed.
    /// </summary>
    public static IReadOnlyList<int> FirstEpisodeDivisions { get; } = [14, 15, 20, 21];

    public static int Large(int episode) => PerEpisode * (episode + 1);

    /// <summary>An episode's five pictures, the large one first.</summary>
    public static IEnumerable<int> Of(int episode) => Enumerable.Range(Large(episode), 1 + StagesPerEpisode);

    /// <summary>−1 for the tutorial and practice pictures.</summary>
    public static int EpisodeOf(int key) => key / PerEpisode - 1;

    public static bool IsLarge(int key) => key % PerEpisode == 0;

    /// <summary>The divisions of a large picture that earn the three entries of its reward list, in that order.</summary>
    public static int[] GiftDivisions(int key) => key == FirstLarge ? [14, 15, 20] : IsLarge(key) ? [5, 17, 29] : [];
}
