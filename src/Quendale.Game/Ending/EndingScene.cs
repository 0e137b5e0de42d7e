/*
 * Assembles the ending as one clip that poses all acts by time. Acts must queue their cues in
 * their constructors, since the clip collects them here. The animator stays disabled until the
 * manager starts.
 */
namespace Quendale.Game.Ending;

public static class EndingScene
{
    /// <summary>Seconds from the first frame to the closed book.</summary>
    public const float Length = 39.5f;

    public static void Build(Scene scene)
    {
        Act[] story = [new NightAct(), new TheatreAct(), new JourneyAct(), new ConstellationAct()];
        // The story acts are posed here like the others, but they already hang inside the book's
        // picture, so the canvas leaves them out.
        Act[] acts = [.. story, new BookAct(story), new Narration()];
        var clip = new Clip("Ending", float.PositiveInfinity, time =>
        {
            foreach (var act in acts)
                act.Show(time);
        })
        {
            Events = [.. acts.SelectMany(act => act.Cues)],
        };

        var prompt = new Group().Anchored(Anchor.Bottom).At(0, 28).Faded().With(
            new RoundedBox(Palette.Night.WithAlpha(0.85f), 18).Sized(420, 36),
            new Label(Styles.OnNight with { Size = 21, Wraps = false }).Saying(texts => texts["ending_prompt"]).Sized(390, 32));
        var canvas = new Canvas().Named("Ending").OnLayer(Layers.UI).With(acts.Except(story)).With(prompt);

        var animator = new Animator(clip) { Enabled = false };
        var manager = new EndingManager { canvasScaler = canvas, endAni = animator, prompt = prompt };
        // Added late because the manager needs the animator, which needs the clip.
        clip.Events.Add((Length, manager.EndFinish));
        clip.Pose(0);
        scene.Add(canvas.Having(manager, animator));
    }
}
