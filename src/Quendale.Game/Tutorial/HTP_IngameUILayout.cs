/*
 * Builds the tutorial's HUD canvas and returns its HTP_IngameUI component. The parts are laid out
 * first and handed to the component, and the tool button gets its handler last because that
 * handler is a method of the component. HowToPlayScene passes the same tool button on to
 * HowToPlayLayout.
 */
using Quendale.Game.Board;

namespace Quendale.Game.Tutorial;

internal static class HTP_IngameUILayout
{
    public static HTP_IngameUI Build()
    {
        var canvas = CanvasManager.Create("HUD", out var safeArea).Having(new Group().As(out var group));
        safeArea.With(
            new Label(Styles.Banner with { Size = 38, Align = Anchor.Left }).Saying(texts => texts.howtoplay_title)
                .Docked(Anchor.TopLeft).Sized(380, 60).At(24, -14),
            Controls.Button(TabColors.Secondary, 176, 60, HTP_IngameUI.SkipButtonEvent).Saying(texts => texts["tutorial_skip"])
                .Docked(Anchor.TopRight).At(-14, -14).As(out var skip),
            new Node("BoardLocation").At(HowToPlayLayout.BoardX, 0).As(out var location),
            new ToolButton().Anchored(new Vector2(0.5f, 0.28f)).At(0, -188).As(out var tool),
            new PenCancel().At(0, -330).As(out var penCancel));

        var hud = canvas.Node.AddComponent(new HTP_IngameUI
        {
            skipButton = skip,
            fillAndCheckButton = tool,
            penCancelRT = penCancel,
            boardLocationOnCanvasT = location,
            canvasGroup = group,
        });
        tool.Button.OnClick = hud.FillAndCheckButtonEvent;
        // Closed until HowToPlay opens it, in AskForTool during the lesson or in Begin on a
        // practice picture.
        tool.Button.Interactable = false;
        return hud;
    }
}
