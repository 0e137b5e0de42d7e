/*
 * Turns a parsed episode into a list of messages about what breaks the rules; an empty list means
 * sound. Faults gathers the checks of shape, names, placements and combinations, so one run
 * reports them together instead of stopping at the first. The checks read the counts from Episode
 * and the frame from Drawing, and leave motion text to MotionSyntax.
 */
namespace Quendale.Press.Art;

/// <summary>What the game relies on in an <c>episode.json</c>.</summary>
public static class EpisodeRules
{
    public static bool IsSide(int size) => size is 10 or 15 or 20;

    /// <summary>True for a name that can only mean a drawing in the same folder.</summary>
    public static bool IsArtName(string art) =>
        art.Length > 0 && art.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    /// <summary>
    /// The results are collected at once, so the checks have run by the time the caller sees the
    /// first fault. Names are checked for props but not for a combination's parts, which have none.
    /// </summary>
    public static IEnumerable<string> Faults(Episode episode) =>
    [
        .. ShapeFaults(episode),
        .. episode.Picture.Names.Faults("the picture"),
        .. episode.Props().SelectMany(prop => prop.Names.Faults(prop.Art)),
        .. episode.Placements().SelectMany(PlacementFaults),
        .. CombinationFaults(episode.Combinations),
    ];

    private static IEnumerable<string> ShapeFaults(Episode episode)
    {
        if (episode.Gifts.Length != Episode.GiftCount || episode.Stages.Length != Episode.StageCount)
            yield return $"there must be {Episode.GiftCount} gifts and {Episode.StageCount} stages";
        if (!episode.Stages.Select(stage => stage.Size).Append(episode.Picture.Size).Append(episode.Picture.HardSize).All(IsSide))
            yield return "every size must be 10, 15 or 20";
        // With the allowed sides, this leaves 10 with 15, 10 with 20, and 15 with 20.
        if (episode.Picture.HardSize <= episode.Picture.Size)
            yield return "hardSize must be greater than size";
        if (!Palette.TryParse(episode.Plate, out _))
            yield return $"the plate \"{episode.Plate}\" is not a colour";
    }

    /// <summary>
    /// Each test stands alone, so one placement can give several messages.
    /// </summary>
    private static IEnumerable<string> PlacementFaults(Episode.Placement placement)
    {
        if (!IsArtName(placement.Art))
            yield return $"\"{placement.Art}\" must be a drawing's name, without folder or extension";
        if (placement.Height <= 0)
            yield return $"{placement.Art} has no height";
        // X must lie from 0 to 600, the backdrop's width, both ends included. Y has only the lower
        // limit of 0.
        if (placement.X < 0 || placement.X > Drawing.BackdropFrame.Width || placement.Y < 0)
            yield return $"{placement.Art} stands outside the backdrop";
        // A missing pivot passes; one that is given needs exactly two numbers.
        if (placement.Pivot is { Length: not 2 })
            yield return $"the pivot of {placement.Art} must be [x, y]";
        // A null motion means the drawing stands still and needs no check.
        if (placement.Motion is { } motion && MotionSyntax.MotionFault(motion) is { } fault)
            yield return $"the motion of {placement.Art} {fault}";
    }

    /// <summary>
    /// Keeps the main props seen so far, so the later of two combinations is the one reported.
    /// </summary>
    private static IEnumerable<string> CombinationFaults(Episode.Combination[] combinations)
    {
        var mainProps = new HashSet<int>();
        foreach (var combination in combinations)
        {
            var props = combination.Props;
            var name = $"combination [{string.Join(", ", props)}]";
            // This test comes first because the next branch reads props[0], which an empty list
            // lacks. A list that fails here doesn't claim its main prop. After [2, 5], [2, 6] is
            // refused for sharing 2, while [5, 2] passes.
            if (props.Length == 0 || props.Distinct().Count() < props.Length
                || props.Any(id => id is < 0 or >= Episode.GiftCount + Episode.StageCount))
                yield return $"{name} must list different props from 0 to 6";
            else if (!mainProps.Add(props[0]))
                yield return $"{name} shares its main prop with another";

            if (combination.Motion is { } motion && MotionSyntax.MotionFault(motion) is { } fault)
                yield return $"the motion of {name} {fault}";
        }
    }
}
