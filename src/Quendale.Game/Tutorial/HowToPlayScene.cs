/*
 * Assembles the lesson or practice scene for the picture in GameManager.HTP_ImageKey. Build makes
 * the board view in the matching style, then the HUD, then the script, which needs the HUD's tool
 * button, and last the board component. Setting howToPlay and ingameUI on that component also
 * gives both of them their reference back to it.
 */
using Quendale.Game.Board;

namespace Quendale.Game.Tutorial;

public static class HowToPlayScene
{
    private static readonly BoardStyle Practice = new()
    {
        lineWidth = 0.015f,
        thickLineWidth = 0.03f,
        CrossSize = 0.45f,
        HasParticles = false,
        tagNumberClearColor = new BoardStyle().tagNumberOffColor,
    };

    /// <summary>
    /// ColumnTagDepth is also the height to which HTP_Ingame.SetMaskSize opens the column clues at
    /// Step7.
    /// </summary>
    private static readonly BoardStyle Lesson = Practice with
    {
        ClueSize = 32,
        ColumnTagDepth = 0.64f,
        HasSelectionPattern = false,
        lineColor = Color.Hex(0xb39aa0),
    };

    public static void Build(Scene scene)
    {
        bool isLesson = GameManager.HTP_ImageKey == ImageKeys.Tutorial;
        var record = AllImageInfoData.TryGetImageInfoData(GameManager.HTP_ImageKey)
            ?? throw new ContentException($"The catalogue has no tutorial picture {GameManager.HTP_ImageKey}.");
        var view = new BoardView(record.NewPuzzle(0), isLesson ? Lesson : Practice);
        var hud = HTP_IngameUILayout.Build();
        var script = HowToPlayLayout.Build(hud.fillAndCheckButton.Button);
        // The badge layer takes order 2 to lie over the lesson's canvas, which has order 1.
        var ingame = new HTP_Ingame
        {
            view = view,
            badgeLayer = new Node("BadgeLayer").OnLayer(Layers.UI, order: 2).With(view.Selection.selectedAreaCountSR),
            cameras = new BoardCameras(),
            howToPlay = script,
            ingameUI = hud,
            clear = new HTP_IngameClear(),
        };

        // The script runs after the board, so that it blocks it in the very frame in which a goal is met.
        scene.Add([ingame.cameras, Backdrops.Night(), view, hud, ingame, script, ingame.badgeLayer, .. ingame.clear.Roots]);
    }
}
