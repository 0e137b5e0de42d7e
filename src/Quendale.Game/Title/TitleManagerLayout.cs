/*
 * Builds the title canvas and wires it to its TitleManager. Build lays out the logo, version
 * label, two login choices, loading strip and invitation inside the safe area, then puts the
 * barrier and the terms popup on the canvas itself, outside that area. The parts are caught in
 * locals as the tree is made and handed to a new TitleManager component, and only then are the
 * click handlers attached. Choice makes both login buttons.
 */
using Quendale.Game.Title.Terms;

namespace Quendale.Game.Title;

/// <summary>What lies over the title's art: the logo above, below it the choice, the strip and the invitation in turn.</summary>
internal static class TitleManagerLayout
{
    private static readonly Vector2 LogoPlace = new(0.5f, 0.82f);

    public static Node Build()
    {
        var canvas = CanvasManager.Create("Title", out var safeArea);
        safeArea.With(
            new Image(null).Sized(560, 240).Anchored(LogoPlace).Faded().Named("Logo").As(out var logo),
            new Label(Styles.OnNight with { Size = 17, Align = Anchor.Right })
                .Docked(Anchor.BottomRight).Sized(100, 26).At(-16, 10).As(out var version),
            new Node("Prompt").Anchored(Anchor.Bottom).At(0, 100).With(
                Choice(TabColors.Primary).As(out var account),
                Choice(TabColors.Cream).As(out var guest),
                new Group().Faded().Named("Strip").As(out var strip).With(
                    Paper.Plate.Cut(540, 96),
                    new Image(Art.Load("online/spinner")).At(-214, 0).As(out var spinner),
                    new Label(Styles.OnNight with { Size = 24, LineHeight = 1.15f }).Sized(420, 66).At(32, 0).As(out var status)),
                new Label(Styles.Banner with { Size = 34 }).Sized(520, 90).At(0, -18).Faded().Hidden().As(out var invitation)));
        canvas.With(Image.Blocker().Hidden().As(out var barrier), TermsOfServicePopupLayout.Build().As(out var terms));

        var title = canvas.Node.AddComponent(new TitleManager
        {
            touchBarrier = barrier.Node,
            TitleImg = logo,
            TitleSprites = Logos.All,
            versionText = version,
            googleLoginButton = account.Node,
            googleLoginButtonCG = account.Group,
            googleLoginText = account.Label,
            guestLoginButton = guest.Node,
            guestLoginButtonCG = guest.Group,
            guestLoginText = guest.Label,
            loadingCG = strip,
            loadingIconRT = spinner.Node,
            loadingText = status,
            waitText = invitation,
            termsofService = terms,
        });
        // The handlers are instance methods of the manager, which itself takes the finished
        // buttons, so they can be attached only once both exist.
        account.OnClick = title.GoogleLoginButtonEvent;
        guest.OnClick = title.GuestLoginButtonEvent;
        return canvas.Node;
    }

    private static TabButton Choice(TabColors colors)
    {
        // Hidden and at zero alpha as well, so showing the node is not enough: its group, which
        // the manager also receives, has to be raised too.
        var button = Controls.Button(colors, 380, 68).Hidden();
        button.Group.Alpha = 0;
        return button;
    }
}
