/*
 * Starts the title picture's endless motion once, in OnStart: back-and-forth tweens for the
 * lights, figures and flowers, and a routine that sends two stars across again and again. Lights
 * and stars are read by index, so each array needs at least two entries.
 */
namespace Quendale.Game.Title;

/// <summary>Keeps the title's picture alive: stars twinkle and fall, and a breeze crosses the hill.</summary>
public sealed class TitleAni : Component
{
    private const float Lead = 0.5f;
    private const float FallTime = 3;
    private const float Reach = 750;

    /// <summary>
    /// Paired with flowerRTs by position. Zip stops at the shorter list, so a sixth flower would
    /// stand still.
    /// </summary>
    private static readonly (float Degrees, float Seconds)[] FlowerSways = [(5, 3.5f), (6, 4), (3, 2), (4, 3), (-3, 5)];
    private static readonly Between StartHeight = (500, 1500);
    private static readonly Between Pause = (0.5f, 3);

    public required Image[] startLights { get; init; }

    public required Node characterRT { get; init; }

    public required Node girlFeather { get; init; }

    public required Node girlHair1 { get; init; }

    public required Node girlHair2 { get; init; }

    public required Node[] flowerRTs { get; init; }

    public required Node[] shootingStarRTs { get; init; }

    protected override void OnStart()
    {
        Repeat(startLights[0].FadeTo(0, 1), Ease.InOutQuad);
        Repeat(startLights[1].FadeTo(1, 1), Ease.InOutQuad);
        Repeat(characterRT.ScaleYTo(0.98f, 3), Ease.Linear);
        Repeat(girlFeather.RotateTo(-10, 4), Ease.Linear);
        Repeat(girlHair1.RotateTo(5, 0.7f), Ease.Linear);
        // Starts 0.1 seconds after the first lock, which has the usual lead of 0.5, so the two do
        // not swing as one.
        Repeat(girlHair2.RotateTo(5, 0.7f), Ease.Linear, delay: 0.6f);
        foreach (var (flower, sway) in flowerRTs.Zip(FlowerSways))
            Repeat(flower.RotateTo(sway.Degrees, sway.Seconds), Ease.InOutQuad);

        StartRoutine(ShootingStar());
    }

    private static void Repeat(Tween tween, Easing ease, float delay = Lead) => tween.Eased(ease).Delayed(delay).Yoyo();

    /// <summary>
    /// Crosses and drops by the same 1500, a slope of 45 degrees: a star drawn at height 1000 goes
    /// from (-750, 1000) to (750, -500). It is put at its start at once and waits there for the
    /// delay.
    /// </summary>
    private static void Fall(Node star, float delay)
    {
        float y = StartHeight.Draw();
        star.At(-Reach, y).MoveTo(new Vector2(Reach, y - 2 * Reach), FallTime).Eased(Ease.Linear).Delayed(delay);
    }

    private IEnumerator<Wait> ShootingStar()
    {
        while (true)
        {
            float delay = Pause.Draw();
            Fall(shootingStarRTs[0], 0);
            Fall(shootingStarRTs[1], delay);
            // Outlasts the later star, so neither is sent off again in mid-fall. With a delay of 1
            // and a pause of 2, the second star lands after 4 seconds and the next round starts
            // after 6.
            yield return Wait.Seconds(delay + FallTime + Pause.Draw());
        }
    }
}
