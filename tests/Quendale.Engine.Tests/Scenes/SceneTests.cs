/*
 * Drives scenes, nodes and components through the running game and checks their hooks, routines,
 * tweens, layout, loading and animator. Time passes only when a test calls Step, Pass or
 * Loop.Step, so the moments checked are exact. Callbacks from Say and from Witness components add
 * words to the Heard list; comparing that list shows their order and also that nothing unexpected
 * ran.
 */
using Quendale.Engine.Animation;
using Quendale.Engine.Tweening;

namespace Quendale.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void Hooks_run_in_order_and_an_object_that_hides_itself_on_creation_is_never_enabled()
    {
        // The parent hides itself inside its own OnCreate, so the child is never active and does
        // not even report being created.
        var shy = new Witness("shy", Heard) { HidesItself = true }.With(new Witness("child", Heard));
        var plain = new Witness("plain", Heard);
        Root.With(shy, plain);
        Step();
        plain.Node.Destroy();

        Assert.Equal(
            "shy created,plain created,plain enabled,plain started,plain updated,plain disabled,plain destroyed".Split(','),
            Heard);
    }

    [Fact]
    public void Deactivating_ends_routines_but_not_tweens_and_destroying_ends_both()
    {
        // The witness gets a list of its own, so that its hooks stay out of Heard.
        var owner = Root.Add(new Witness("owner", []));
        owner.After(0.1f, Say("routine"));
        owner.MoveXTo(10, 0.2f).OnComplete(Say("moved"));
        owner.Hide();
        // Started on a hidden owner, this routine must not run later either, although Show follows
        // at once.
        owner.After(0, Say("started while inactive"));
        owner.Show();
        Pass(0.3f);

        owner.After(0.1f, Say("routine"));
        owner.MoveXTo(20, 0.2f).OnComplete(Say("moved again")).OnKill(Say("killed"));
        owner.Node.Destroy();
        // No frame has run since Destroy, so the kill callback must have come from within it. The
        // wait afterwards shows that the routine and the completion never follow.
        Assert.Equal(["moved", "killed"], Heard);
        Pass(0.3f);
        Assert.Equal(["moved", "killed"], Heard);
    }

    [Fact]
    public void A_stall_skips_no_animation()
    {
        var node = Root.Add(new Node());
        node.MoveXTo(100, 1).Eased(Ease.Linear);
        Loop.Step(5);

        // A five-second step counts as Time.MaxDelta only, so the linear tween has covered that
        // share of its 100 units instead of jumping to its end.
        Assert.Equal(100 * Time.MaxDelta, node.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_rectangle_follows_its_anchors_and_pivot_into_the_world()
    {
        // Stretched along the top of the 640 by 960 canvas: the width is 640 - 40 = 600, and the
        // top pivot lies at 480 - 30 = 450.
        var bar = Root.Add(new Node().Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Sized(-40, 100).At(0, -30));
        var knob = bar.Add(new Node().Anchored(Anchor.Right));

        Assert.Equal(new Vector2(600, 100), bar.Size);
        Assert.Equal(new Vector2(0, 450), bar.LocalPosition);
        // The knob sits at the bar's right edge, x 300, and at its middle height, 450 - 50 = 400.
        // A world unit is 100 canvas units, which gives (3, 4).
        Assert.True(Vector2.Distance(new(3, 4), knob.WorldPosition) < 1e-4f);
        knob.WorldPosition = Vector2.Zero;
        Assert.True(Vector2.Distance(new(-300, -400), knob.AnchoredPosition) < 1e-2f);
    }

    [Fact]
    public void A_background_load_waits_for_its_activation_and_a_plain_load_keeps_only_what_persists()
    {
        var keeper = Root.Add(new Node("Keeper"));
        SceneManager.KeepAcrossLoads(keeper);
        SceneManager.Register("Next", scene => scene.Add(new Witness("next", Heard)));
        SceneManager.SceneLoaded += scene => Heard.Add($"{scene.Name} loaded");

        var load = SceneManager.LoadAdditive("Next");
        Step(3);
        // Three frames on, the load is ready but still held back, and the old scene stays active.
        Assert.Equal((SceneLoad.Ready, "Stage"), (load.Progress, SceneManager.Active.Name));

        load.AllowActivation();
        Step();
        Assert.Equal(["Next loaded", "next created"], Heard[..2]);
        Assert.True(Root.IsActive);

        SceneManager.Load("Next");
        Step();
        // The keeper began as a child of Root, so it must outlive its own parent.
        Assert.True(Root.IsDestroyed && keeper.IsActive);
    }

    [Fact]
    public void An_animator_follows_triggers_and_bools_and_fires_each_event_once()
    {
        float pose = -1;
        var animator = Root.Add(new Animator(
                new Clip("Idle", 1, _ => pose = 0) { Loop = true },
                new Clip("Jump", 0.5f, time => pose = time) { Next = "Idle", Events = { (0, Say("up")), (0.5f, Say("down")) } },
                new Clip("Sleep", 0.1f, _ => pose = 9) { Events = { (0.1f, Say("asleep")) } })
            .OnTrigger("Jump")
            .When("Idle", state => state.GetBool("Tired"), "Sleep"));

        animator.SetTrigger("Jump");
        // Both ways out of Idle are now open, and the trigger has to win. Jump returns to Idle
        // after half a second, and only then does Tired lead on to Sleep.
        animator.SetBool("Tired", true);
        Pass(0.25f);
        Assert.Equal(0.25f, pose, 0.001f);
        Pass(2);
        Assert.Equal(["up", "down", "asleep"], Heard);

        animator.Rebind();
        Pass(2);
        // Rebind must clear Tired too, or Idle would lead to Sleep again and the pose would be 9.
        Assert.Equal(0, pose);
    }

    private sealed class Witness(string name, List<string> heard) : Component
    {
        public bool HidesItself { get; init; }

        protected override void OnCreate()
        {
            heard.Add($"{name} created");
            Node.SetActive(!HidesItself);
        }

        protected override void OnEnable() => heard.Add($"{name} enabled");

        protected override void OnStart() => heard.Add($"{name} started");

        protected override void OnUpdate() => heard.Add($"{name} updated");

        protected override void OnDisable() => heard.Add($"{name} disabled");

        protected override void OnDestroy() => heard.Add($"{name} destroyed");
    }
}
