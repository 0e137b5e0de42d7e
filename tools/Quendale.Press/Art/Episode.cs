/*
 * Holds an episode's large picture, its props and their placement on the backdrop, and what
 * happens when props are combined. Gifts and stages together form the props, and a prop's id is
 * its position in Props. Combinations name props by those ids and may bring in parts of their own.
 * Placements joins props and parts, so checks of drawings and positions can treat them alike.
 */
namespace Quendale.Press.Art;

/// <summary>The contents of an <c>episode.json</c>.</summary>
public sealed class Episode
{
    public const string ManifestFile = "episode.json";
    public const string PictureFile = "picture.svg";
    public const string BackdropFile = "backdrop.svg";
    /// <summary>
    /// With 3 gifts before 4 stages, gifts have the ids 0 to 2 and stages 3 to 6. Changing either
    /// count shifts what the ids in combinations mean.
    /// </summary>
    public const int GiftCount = 3;
    public const int StageCount = 4;

    public required LargePicture Picture { get; init; }
    public required string Plate { get; init; }
    public required Gift[] Gifts { get; init; }
    public required Stage[] Stages { get; init; }
    public Combination[] Combinations { get; init; } = [];

    /// <summary>The props in the order of their ids.</summary>
    public IEnumerable<Gift> Props() => Gifts.Concat(Stages);

    /// <summary>
    /// A drawing used in several combinations comes up once for each use.
    /// </summary>
    public IEnumerable<Placement> Parts() => Combinations.SelectMany(combination => combination.Parts);

    public IEnumerable<Placement> Placements() => Props().Concat(Parts());

    public sealed class LargePicture
    {
        public required Names Names { get; init; }
        public required int Size { get; init; }
        public required int HardSize { get; init; }
    }

    /// <summary>A drawing stood on the backdrop by the middle of its bottom edge.</summary>
    public class Placement
    {
        /// <summary>
        /// The bare name, without folder or extension; File adds the extension, so tree gives
        /// tree.svg.
        /// </summary>
        public required string Art { get; init; }
        public required float X { get; init; }
        public required float Y { get; init; }
        public required float Height { get; init; }
        public bool Flip { get; init; }
        public string? Motion { get; init; }
        public float[]? Pivot { get; init; }

        public string File() => Art + ".svg";
    }

    public class Gift : Placement
    {
        public required Names Names { get; init; }
    }

    public sealed class Stage : Gift
    {
        public required int Size { get; init; }
    }

    public sealed class Combination
    {
        /// <summary>
        /// Ids in the order of Props. The first is the main prop, which EpisodeRules lets only one
        /// combination claim.
        /// </summary>
        public required int[] Props { get; init; }
        public string? Motion { get; init; }
        public Placement[] Parts { get; init; } = [];
    }
}
