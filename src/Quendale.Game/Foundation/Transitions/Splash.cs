namespace Quendale.Game.Foundation.Transitions;

public sealed class Splash : Component
{
    /// <summary>Called by the last frame of the splash animation.</summary>
    public static void SplashFinish() => SceneChange.To(SceneNames.Title);
}
