/*
 * Builds the notice popup from a card, a backdrop frame and a `MainNotice` component that is
 * handed the labels it will fill. The card starts at scale 0 and its content hidden, and
 * `ShowNotice` reveals the content when it sets the texts.
 */
namespace Quendale.Game.Map.Notice;

public static class MainNoticeLayout
{
    /// <summary>Add it to the scene as it is, above the picture page: it registers and hides itself.</summary>
    public static MainNotice Build()
    {
        var card = Controls.Card(520, 440).Scaled(0).With(
            new Node("PlayNext").Stretched().Hidden().As(out var playNext).With(
                Controls.CardTitle().At(0, -84).As(out var title),
                Controls.Divider().At(0, 92),
                new Label(Styles.Body with { Size = 26 }).Sized(430, 140).At(0, -2).As(out var message),
                Controls.Button(TabColors.Primary, 280).At(0, -135).As(out var play)),
            new Image(Art.Load("pages/note-star")).Anchored(Anchor.Top).At(0, 6),
            Controls.CloseButton().As(out var close));
        // The frame supplies the boards and the backdrop button that the component takes over
        // below, so it has to exist first.
        var frame = Controls.BackdropFrame(nameof(MainNotice), card, close, wide: true);
        frame.Root.Show(); // It hides itself once it has registered.

        var notice = frame.Root.AddComponent(new MainNotice
        {
            frame = frame,
            boards = frame.Boards,
            backgroundButton = frame.Backdrop,
            playNext = playNext,
            playNextTitleText = title,
            playNextContentsText = message,
            playNextButtonText = play.Label,
        });
        play.OnClick = notice.PlayNextButtonEvent;
        return notice;
    }
}
