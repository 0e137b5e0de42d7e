/*
 * Fills the scene with what TitleAniLayout and TitleManagerLayout build, in that order.
 */
namespace Quendale.Game.Title;

public static class TitleScene
{
    public static void Build(Scene scene) => scene.Add(TitleAniLayout.Build(), TitleManagerLayout.Build());
}
