using System.Collections.Concurrent;
using System.Text.Json.Serialization;

namespace Quendale.Game.Map;

/// <summary>Where a drawing stands on a diorama's backdrop, and how it moves there.</summary>
public sealed record Placement(
    string Art, float X, float Y, float Height, string? Motion = null, float[]? Pivot = null, bool Flip = false);

/// <summary>What happens on a diorama once some props are all earned. The first is the main prop.</summary>
public sealed record Combination(int[] Props, string? Motion = null, Placement[]? Parts = null);

/// <summary>What the map needs of an episode.json, which docs/episodes.md describes.</summary>
public sealed record EpisodeArt(string Plate, Placement[] Gifts, Placement[] Stages, Combination[]? Combinations = null)
{
    private static readonly ConcurrentDictionary<string, EpisodeArt> Loaded = new();

    /// <summary>By prop id.</summary>
    internal Placement[] Props => [.. Gifts, .. Stages];

    internal Color PlateColor => Color.TryParse(Plate, out var color) ? color : Palette.Pine;

    public static EpisodeArt Of(int episode) => Loaded.GetOrAdd(
        Application.ContentPath(PathOf(episode, "episode")),
        _ => ContentFile.ReadJson($"art/{PathOf(episode, "episode")}.json", EpisodeJson.Default.EpisodeArt));

    /// <summary>The name under which one of an episode's drawings is loaded.</summary>
    public static string PathOf(int episode, string drawing) => $"episodes/{episode + 1:00}/{drawing}";

    /// <summary>The episodes reached on either side of one.</summary>
    public static int[] Neighbours(int episode) =>
        [.. new[] { episode - 1, episode + 1 }.Where(near => near >= 0 && near <= GameManager.reachEpisodeNum)];

    /// <summary>
    /// Reads the drawings of some episodes off the frame thread, which would take far too long on it, then goes on there.
    /// Building a drawing that does not read reports it.
    /// </summary>
    public static void LoadAhead(int[] episodes, Action<int[]>? loaded)
    {
        var frameThread = Background.FrameThread;
        Task.Run(() =>
        {
            try
            {
                Array.ForEach(episodes, LoadDrawings);
            }
            catch (ContentException)
            {
                return;
            }

            if (loaded is not null)
                frameThread(() => loaded(episodes));
        });
    }

    /// <summary>Reads the pieces of an episode's large picture off the frame thread, before its page asks for them.</summary>
    public static void ReadPiecesAhead(int episode) => Task.Run(() =>
    {
        try
        {
            _ = AllImageInfoData.TryGetImageInfoData(ImageKeys.Large(episode))?.sprites;
        }
        catch (ContentException)
        {
            // The page reports it, when it is opened.
        }
    });

    private static void LoadDrawings(int episode)
    {
        var art = Of(episode);
        foreach (var drawing in (string[])["backdrop", "picture"])
            LayeredDrawing.Load(PathOf(episode, drawing));
        foreach (var place in art.Props.Concat((art.Combinations ?? []).SelectMany(rule => rule.Parts ?? [])))
            LayeredDrawing.Load(PathOf(episode, place.Art));
    }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(EpisodeArt))]
internal sealed partial class EpisodeJson : JsonSerializerContext;
