namespace Quendale.Game.Map.PicturePage;

/// <summary>The text under the board, which scrolls when it is long, and the lock on the button that opens the reader.</summary>
public sealed class PageStory : Component
{
    /// <summary>As deep as the fade at each end of the window, so that the story's first and last lines show whole.</summary>
    public const float Padding = 16;

    private const float SprigRoom = 44;
    private const float FadeTime = 0.25f;

    public static TextStyle Prompt { get; } = Styles.Body with { Size = 20, Color = Palette.Indigo };

    private static TextStyle Story { get; } = Styles.Body with { Size = 22, Align = Anchor.Left };

    /// <summary>The height of a window that shows as many whole lines of the story as fit in this room, and the top half
    /// of the next one fading out.</summary>
    public static float WindowHeight(float room)
    {
        float pitch = Story.Size * Story.LineHeight, half = Story.HeightOf(1) / 2;
        return Padding + MathF.Max(1, MathF.Floor((room - Padding - half) / pitch)) * pitch + half;
    }

    public required ScrollView scroll { get; init; }
    public required Label contentsText { get; init; }

    /// <summary>Ornament for the room that the story will take.</summary>
    public required Node sprigs { get; init; }
    public required Label moreButtonText { get; init; }
    public required Image moreButtonLock { get; init; }

    /// <param name="story">Null while the picture is not cleared.</param>
    public void Set(string? story, bool locked)
    {
        foreach (var graphic in (Graphic[])[contentsText, moreButtonText, moreButtonLock])
            graphic.Faded(1).KillTweens();
        moreButtonText.Text = Texts.Current.view_more;
        moreButtonText.SetActive(!locked);
        moreButtonLock.SetActive(locked);

        sprigs.SetActive(story is null);
        contentsText.Style = story is null ? Prompt : Story;
        contentsText.Color = contentsText.Style.Color;
        contentsText.Text = story ?? Texts.Current.need_to_solve_puzzle;
        contentsText.Sized(scroll.Node.Size.X - (story is null ? 2 * SprigRoom : 0), 0);
        float height = MathF.Max(contentsText.PreferredHeight + 2 * Padding, scroll.Node.Size.Y);
        contentsText.Sized(contentsText.Node.Size.X, height);
        scroll.NormalizedPosition = 1;
    }

    /// <summary>Brings the story in afresh, and takes the lock off the button.</summary>
    public void Unlock()
    {
        Fade(contentsText, 0).OnComplete(() => Fade(contentsText, 1));
        Fade(moreButtonLock, 0).OnComplete(() =>
        {
            moreButtonLock.Hide();
            moreButtonText.Show();
            Fade(moreButtonText, 1).From(0);
        });
    }

    private static Tween Fade(Graphic graphic, float alpha) => graphic.FadeTo(alpha, FadeTime).Eased(Ease.Linear);
}
