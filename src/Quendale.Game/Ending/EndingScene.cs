namespace Quendale.Game.Ending;

public static class EndingScene
{
    /// <summary>Seconds from the first frame to the closed book.</summary>
    public const float Length = 39.5f;

    public static void Build(Scene scene)
    {
        Act[] story = [new NightAct(), new TheatreAct(), new JourneyAct(), new ConstellationAct()];
        Act[] acts = [.. story, new BookAct(story), new Narration()];
        var clip = new Clip("Ending", float.PositiveInfinity, time =>
        {
            foreach (var act in acts)
                act.Show(time);
        })
        {
            Events = [.. acts.SelectMany(act => act.Cues)],
        };

        var canvas = new Canvas().Named("Ending").OnLayer(Layers.UI).With(acts.Except(story)).With(
            new Label(Styles.Banner with { Size = 22, OutlineWidth = 2.5f, ShadowOffset = new(0, -2) })
                .Saying(texts => texts["ending_prompt"])
                .Anchored(Anchor.Bottom).Sized(490, 34).At(0, 30).Faded().As(out var prompt));

        var animator = new Animator(clip) { Enabled = false };
        var manager = new EndingManager { canvasScaler = canvas, endAni = animator, prompt = prompt };
        clip.Events.Add((Length, manager.EndFinish));
        clip.Pose(0);
        scene.Add(canvas.Having(manager, animator));
    }
}
