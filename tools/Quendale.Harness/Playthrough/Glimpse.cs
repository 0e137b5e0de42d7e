using System.Text.Json;
using Quendale.Game.Play;

namespace Quendale.Harness.Playthrough;

/// <summary>What an <see cref="Onlooker"/> sees of the game in one frame.</summary>
/// <param name="Solved">The completed divisions, each as "key_division".</param>
/// <param name="Board">The board that is being played, if any.</param>
/// <param name="Move">What the <see cref="Player"/> wants done, once.</param>
public sealed record Glimpse(string Scene, string[] Solved, BoardGlimpse? Board, bool RewardWaits, Gesture? Move)
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Milliseconds on the clock that all processes share.</summary>
    public long Time { get; init; }

    public static Glimpse Take(Gesture? move) => new(
        SceneManager.Active.Name,
        [
            .. from picture in MainData.userData.mapDataDic
               from division in picture.Value.completeDivision.Index()
               where division.Item
               select $"{picture.Key}_{division.Index}",
        ],
        SceneManager.FindAll<Ingame>() is [{ TakesInput: true } play] ? BoardGlimpse.Of(play) : null,
        Prefs.Reward.Exists,
        move);

    public static Glimpse Parse(string line) => JsonSerializer.Deserialize<Glimpse>(line, Options)!;

    public string ToLine() => JsonSerializer.Serialize(this, Options);
}

/// <param name="Shown">The cells as they are on the screen, a digit each.</param>
/// <param name="Saved">The cells as the game last saved them; empty until it has.</param>
public sealed record BoardGlimpse(string Division, string Shown, string Saved)
{
    public static BoardGlimpse Of(Ingame play)
    {
        var keys = PlayDataKeys.Normal(GameManager.imageKey, GameManager.gridIndex);
        return new(keys.Board.Name, play.View.Puzzle.ToCellString(), keys.Board.Value);
    }
}
