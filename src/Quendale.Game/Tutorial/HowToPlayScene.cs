using Quendale.Game.Board;
using Quendale.Game.Board.Clear;

namespace Quendale.Game.Tutorial;

public static class HowToPlayScene
{
    private static readonly BoardStyle Practice = new()
    {
        lineWidth = 0.015f,
        thickLineWidth = 0.03f,
        CrossSize = 0.45f,
        HasParticles = false,
    };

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
        var cover = HowToPlayLayout.BoardCover();
        var clear = new HTP_IngameClear();
        var ingame = hud.ingame = new HTP_Ingame
        {
            view = view,
            boardLocation = isLesson ? cover.Node : hud.boardLocationOnCanvasT,
            badgeLayer = new Node("BadgeLayer").OnLayer(Layers.UI, order: 2).With(view.Selection.Badge),
            penCancel = hud.penCancelRT,
            clear = new ClearSequence { view = view, hud = hud.canvasGroup, clear = clear, RestAfterReveal = 0.5f },
        };
        ingame.howToPlay = HowToPlayLayout.Build(cover, ingame, hud.fillAndCheckButton.Button);
        scene.Add([Backdrops.Night(), view, hud, ingame.howToPlay, ingame, ingame.badgeLayer, ingame.clear, .. clear.Roots]);
    }
}
