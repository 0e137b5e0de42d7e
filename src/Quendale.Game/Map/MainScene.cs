using Quendale.Game.Map.Notice;
using Quendale.Game.Map.Options;
using Quendale.Game.Map.PicturePage;
using Quendale.Game.Map.Stages;
using Quendale.Game.Map.Story;

namespace Quendale.Game.Map;

public static class MainScene
{
    public static void Build(Scene scene)
    {
        var stories = StoryCollectionLayout.Build(out _, out var storyView);

        // From back to front.
        var popups = new Node("Popups").Stretched().With(
            MainNormalSelectLayout.Build(),
            MainBigSelectLayout.Build(storyView),
            stories,
            MainNoticeLayout.Build());

        var main = new Main();
        popups.Add(MainConfigLayout.Build(main.ChangeLanguage));

        var canvas = CanvasManager.Create("Map", out var safeArea);
        safeArea.With(popups);
        scene.Add(Backdrops.Night(), canvas, main);
    }
}
