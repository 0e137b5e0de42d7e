/*
 * Loads a scene whose picture is fully transparent and checks that the loop goes on settling, with
 * the fade held at its start, until the drawing is ready.
 */
using Quendale.Engine.Tweening;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Tests.Scenes;

public sealed class SettlingTests : EngineTest
{
    [Fact]
    public void A_new_scene_stands_still_until_even_its_unseen_art_is_ready()
    {
        var picture = new Image(new VectorSprite("large", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 600 600"><rect width="600" height="600" fill="#f00"/></svg>
            """)).Faded();
        SceneManager.Register("Next", scene => scene.Add(new Canvas().With(picture)));
        var load = SceneManager.LoadAdditive("Next");
        // The fade lasts a millisecond, so even one of the tiny steps below would lift alpha above
        // 0 if tweens ran while settling.
        load.Completed += () => picture.FadeTo(1, 0.001f);
        load.AllowActivation();
        Loop.WaitsForBackgroundWork = false;

        // Steps this short never use up the scene's patience.
        for (Loop.Step(0); Loop.IsSettling; Loop.Step(1e-5f))
        {
            Assert.Equal(0, picture.Alpha);
            Render().Dispose();
        }

        // One ordinary frame outlasts the whole fade.
        Step();
        using var screen = Render();
        Assert.Equal(SKColors.Red, screen.GetPixel(320, 480));
    }
}
