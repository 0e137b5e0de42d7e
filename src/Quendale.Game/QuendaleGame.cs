using Quendale.Engine.Hosting;
using Quendale.Game.Ending;
using Quendale.Game.Foundation.Diagnostics;
using Quendale.Game.Foundation.Saving;
using Quendale.Game.Map;
using Quendale.Game.Online;
using Quendale.Game.Play;
using Quendale.Game.Title;
using Quendale.Game.Title.Terms;
using Quendale.Game.Tutorial;

namespace Quendale.Game;

public static class QuendaleGame
{
    /// <summary>Starts the game on its splash screen, forgetting any earlier run in this process.</summary>
    /// <exception cref="ContentException">The content is missing or malformed.</exception>
    public static GameLoop Boot(IPlatform platform, GameOptions options)
    {
        var loop = new GameLoop(platform);
        AllImageInfoData.Instance = AllImageInfoData.Load();
        AllLocalizationData.Instance = AllLocalizationData.Load();
        AllRewardIconNameData.Instance = AllRewardIconNameData.Load();
        GDPRTranslationData.Instance = null;
        GameManager.ForgetRun();
        MainData.ForgetRun();
        Services.Connect(options);

        // The blur is built and registered so a backdrop can use it, though no camera schedules its pass yet.
        var blur = new KawaseBlur();
        blur.Create();
        loop.RenderFeatures.Add(blur);

        SceneManager.Register(SceneNames.Splash, scene => BuildFirstScene(scene, options));
        SceneManager.Register(SceneNames.Loading, scene => scene.Add(new LoadingSceneManager()));
        SceneManager.Register(SceneNames.Title, TitleScene.Build);
        SceneManager.Register(SceneNames.Main, MainScene.Build);
        SceneManager.Register(SceneNames.Ingame, IngameScene.Build);
        SceneManager.Register(SceneNames.HowToPlay, HowToPlayScene.Build);
        SceneManager.Register(SceneNames.Ending, EndingScene.Build);
        SceneManager.Load(SceneNames.Splash);
        return loop;
    }

    /// <summary>The splash, and the managers that outlive it.</summary>
    private static void BuildFirstScene(Scene scene, GameOptions options)
    {
        scene.Add(new GameManager(), Sounds.CreateManager(), LevelChangerLayout.Build(), SplashLayout.Build());
        scene.Add(new FirebaseAnalyticsManager(), SaveNoticeLayout.Build());
        if (options.Profiler)
            scene.Add(ProfilerLayout.Build());
    }
}
