namespace Quendale.Game.Map.Notice;

public static class MainNoticeLayout
{
    /// <summary>Add it to the scene as it is, above the picture page: it registers and hides itself.</summary>
    public static MainNotice Build()
    {
        var root = new Node(nameof(MainNotice)).Stretched().With(
            BackdropPopup.Backdrop(out var dimmer).As(out var background),
            Controls.Card(520, 440).Scaled(0).As(out var card).With(
                new Node("PlayNext").Stretched().Hidden().As(out var playNext).With(
                    Controls.CardTitle().At(0, -84).As(out var title),
                    Controls.Divider().At(0, 92),
                    new Label(Styles.Body with { Size = 26 }).Sized(430, 140).At(0, -2).As(out var message),
                    Controls.Button(TabColors.Primary, 280).At(0, -135).As(out var play)),
                new Image(Art.Load("pages/note-star")).Anchored(Anchor.Top).At(0, 6),
                Controls.CloseButton().As(out var close)));

        var notice = root.AddComponent(new MainNotice
        {
            backgroundImage = dimmer,
            backgroundBasicColor = Palette.Veil,
            boards = [card.Node],
            backgroundButton = background,
            playNext = playNext,
            playNextTitleText = title,
            playNextContentsText = message,
            playNextButtonText = play.Label,
        });
        close.OnClick = background.OnClick = notice.CloseButtonEvent;
        play.OnClick = notice.PlayNextButtonEvent;
        return notice;
    }
}
