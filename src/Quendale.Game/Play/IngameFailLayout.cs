/*
 * Builds the out-of-lives window hidden, over a veil that takes hits across its whole area, and
 * hands the pieces that move or change to IngameFail.
 */
namespace Quendale.Game.Play;

public static class IngameFailLayout
{
    public static IngameFail Build(Round round)
    {
        var root = new Group().As(out var group).Named("Fail").Stretched().Hidden().With(
            new Image(Palette.Veil.WithAlpha(0.65f)) { TakesHits = true }.Stretched(),
            Controls.Card(540, 450).As(out var card).With(
                Controls.CardTitle().As(out var title),
                Controls.Divider().At(0, 120),
                new Image(Art.Load("play/out-of-lives")).At(0, 5),
                Controls.Button(TabColors.Secondary).At(-120, -148).As(out var main),
                Controls.Button(TabColors.Primary).At(120, -148).As(out var carryOn)));

        // Both handlers are static, so they can be wired before the component exists.
        main.OnClick = IngameFail.MainButtonEvent;
        carryOn.OnClick = IngameFail.ContinueButtonEvent;
        // The round is passed in because Open refills its lives once the window has slid into
        // place.
        return root.Node.AddComponent(new IngameFail
        {
            canvasGroup = group,
            failWindow = card.Node,
            titleText = title,
            mainButton = main,
            continueButton = carryOn,
            round = round,
        });
    }
}
