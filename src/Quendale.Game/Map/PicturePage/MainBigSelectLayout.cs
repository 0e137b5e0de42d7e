/*
 * Builds the node tree of the large picture page and hands its parts to the components that run
 * it. Build makes the card, calls the private helpers for the board, the size switch and the
 * story, and then joins them in one MainBigSelect, whose methods become the button handlers. Each
 * helper returns a component already attached to its node and passes other parts out for the page
 * to use. What lies inside the mask is wiped away when the page turns; the ribbon, the arrows and
 * the other buttons outside it stay.
 */
using Quendale.Game.Map.Divisions;
using Quendale.Game.Map.Notice;
using Quendale.Game.Map.Story;

namespace Quendale.Game.Map.PicturePage;

public static class MainBigSelectLayout
{
    /// <summary>
    /// 6 x 6 = 36 tiles, on a board 6 x 86 = 516 units wide. Both follow SelectButtonLayout, which
    /// also places the tiles, so the grid is changed there.
    /// </summary>
    private const int Tiles = SelectButtonLayout.Across * SelectButtonLayout.Across;
    private const float BoardSide = SelectButtonLayout.Across * SelectButtonLayout.Side;

    // Measured down from the card's top edge.
    private const float BoardY = -344;
    private const float ChoiceY = -668;
    /// <summary>
    /// Story also subtracts this depth from the card's height to find the room for its text, so
    /// moving the text resizes its window.
    /// </summary>
    private const float TextY = -704;

    /// <summary>Add it to the safe area as it is, below the notice and the story reader: it registers and hides itself.</summary>
    public static MainBigSelect Build(StoryView storyView, MainNotice notice, EpisodeClear episodeClear)
    {
        // The card grows with the height of the screen within limits. A safe area of 1080 x 1920
        // gives 1137.8 - 150, about 988; one of 1080 x 2400 would give 1272 and is held to 1020;
        // one of 768 x 1024 would give 703 and is raised to 876.
        float height = Math.Clamp(640 * Screen.SafeArea.Height / Screen.SafeArea.Width - 150, 876, 1020);
        // Made before the card because Story needs its label and face for the lock, although the
        // button itself is added outside the mask.
        var more = Controls.Button(TabColors.Secondary, 220, 68).Named("More");
        // The wipe window is turned by 45 degrees so that its edge lies across the diagonal along
        // which PageWipe moves it. Half its side, 880, is more than the 595 from the centre to a
        // corner of the tallest card, so at rest it covers the whole card. The mask starts
        // disabled, and PageWipe reads that as no wipe running.
        var card = Controls.Card(612, height).Scaled(0).With(
            new Image(Art.Load("pages/watermark")).Anchored(Anchor.Top).At(0, BoardY - 60).Hidden().As(out var watermark),
            new Image(Art.Load("pages/ribbon")).Anchored(Anchor.Top).At(0, -14),
            new Node("WipeWindow").Sized(1760).Rotated(45).As(out var window),
            new Mask { Area = window, Softness = new(150), Enabled = false }.Stretched().As(out var mask).With(
                new Label(Styles.Title with { Size = 30, Color = Palette.Cream, ShadowColor = Palette.Bark })
                    .Anchored(Anchor.Top).Sized(400, 42).At(0, -2).As(out var title),
                Story(height, more).As(out var story),
                Board(notice, out var illustration, out var shield, out var flash).Anchored(Anchor.Top).At(0, BoardY)
                    .As(out var board),
                Difficulty(out var easy, out var hard).Anchored(Anchor.Top).At(-44, ChoiceY).As(out var difficulty),
                Controls.IconButton("views", TabColors.Green, 66).Anchored(Anchor.Top).At(246, ChoiceY).As(out var mode)),
            more.Anchored(Anchor.Bottom).At(0, 4),
            Arrow("left").At(-220, 4).As(out var previous),
            Arrow("right").At(220, 4).As(out var next),
            Controls.CloseButton().At(-27, -8).As(out var close));
        // The barrier starts hidden. The page shows it while tiles and illustration change places,
        // and hides it when they are done or when the page is disabled.
        var frame = Controls.BackdropFrame(
            nameof(MainBigSelect), card, close, wide: true, Image.Blocker().Sized(2000).Hidden().As(out var barrier));
        frame.Root.Show(); // It hides itself once it has registered.

        var page = frame.Root.AddComponent(new MainBigSelect
        {
            frame = frame,
            boards = frame.Boards,
            backgroundButton = frame.Backdrop,
            prevButton = previous,
            nextButton = next,
            modeChangeButton = mode,
            titleText = title,
            board = board,
            illustration = illustration,
            story = story,
            difficulty = difficulty,
            wipe = card.Node.AddComponent(new PageWipe { mask = mask, BoardMaskRT = window, watermark = watermark }),
            flash = flash,
            ep1Shield = shield,
            barrier = barrier,
            storyView = storyView,
            mainNotice = notice,
            episodeClear = episodeClear,
        });
        // The page needs the buttons to be built and the buttons need the page for their handlers,
        // so the two are linked last. The sizes go through the page and not straight to
        // DifficultyChoice, because the tiles and the map have to follow the choice too.
        previous.OnClick = page.PrevButtonEvent;
        next.OnClick = page.NextButtonEvent;
        mode.OnClick = page.ModeChangeButtonEvent;
        more.OnClick = page.MoreButtonEvent;
        easy.OnClick = page.EasyButtonEvent;
        hard.OnClick = page.HardButtonEvent;
        return page;
    }

    /// <summary>It sits on a disc of its own, so that the card's edge does not show through it when it pales.</summary>
    private static TabButton Arrow(string icon)
    {
        var arrow = Controls.IconButton(icon, TabColors.Primary, 68).Anchored(Anchor.Bottom);
        // Put in as the first child, so that it lies beneath the button's face. At 86 against 68
        // it shows 9 units all round.
        arrow.Node.Insert(0, new Paper(Palette.Cream, 44) { Rim = Palette.Brass, RimWidth = 4 }.Cut(86, 86));
        return arrow;
    }

    /// <summary>
    /// Puts three components on the one board node: the illustration and the flash go out through
    /// parameters, and the TileBoard is returned.
    /// </summary>
    private static TileBoard Board(MainNotice notice, out PageIllustration illustration, out Image shield, out ClearFlash flash)
    {
        // A tile's place in this array is also its division's index: TileBoard reads
        // completeDivision and looks up the playable tile by it, so the order must stay.
        SelectButton[] tiles = [.. Enumerable.Range(0, Tiles).Select(i => SelectButtonLayout.Build(i, notice))];
        // The order of the children is the order of the layers. The illustration lies under the
        // tiles, so fading them uncovers it; the whiteout lies over both, and the finger comes
        // last so that nothing covers it.
        var board = new Image(Palette.Night).Sized(BoardSide).Named("Board").With(
            new Group { Flattens = true }.Sized(BoardSide).Having(new Mask()).Hidden().As(out var picture),
            new Node("Tiles").With(tiles),
            new Image(Art.Load("pages/veil")).Hidden().As(out shield),
            new Image(Color.White).Stretched().Hidden().As(out var whiteout),
            new Image(Art.Load("pages/frame")),
            new Image(Art.Load("pages/focus")).Named("Focus").Hidden().As(out var focus)
                .Having(PlayMarks.Breathing(focus.Node)),
            new Image(Glow.Ring).Sized(260).Hidden().As(out var ring),
            Sparkles.Burst(count: 70, speed: 620, size: 46).Sized(260).As(out var sparkles),
            new Image(Art.Finger).Named("Finger").Faded().Hidden().As(out var finger));

        illustration = board.Node.AddComponent(new PageIllustration { illustCG = picture });
        flash = board.Node.AddComponent(new ClearFlash { clearEffect1 = whiteout, clearEffect2 = ring, sparkles = sparkles });
        return board.Node.AddComponent(
            new TileBoard { selectButtons = tiles, backing = board, focusLine = focus.Node, fingerRT = finger, mainNotice = notice });
    }

    /// <summary>
    /// The group starts faded out, and DifficultyChoice.SetDifficult brings it in once it knows
    /// that the picture has two sizes.
    /// </summary>
    private static DifficultyChoice Difficulty(out Button easy, out Button hard)
    {
        // Nearly black, for the grey of the size that is not chosen to read on.
        var track = new Paper(Color.Hex(0x160f20), 28) { Rim = Palette.Brass, RimWidth = 3, Shadow = 0.25f };
        var badge = new Paper(Palette.Red, 16) { Rim = Palette.Cream, RimWidth = 2, Shadow = 0.3f };
        // The track is 296 wide and holds two knobs of 142, centred 71 to either side of its
        // middle: they meet there and leave 6 units free at each end.
        var group = new Group().Named("Difficulty").Faded().With(
            new Label(Styles.Row with { Size = 22, Align = Anchor.Right, Wraps = false })
                .Saying(texts => texts.Difficulty).Sized(140, 40).At(-160, 0),
            track.Cut(296, 56).At(72, 0).With(
                (easy = SizeButton(TabColors.Green, out var easyImage, out var easyText)).At(-71, 0),
                (hard = SizeButton(TabColors.Red, out var hardImage, out var hardText)).At(71, 0),
                new Node("New").At(112, 68).Hidden().As(out var isNew).With(
                    new Image(Art.Load("pages/rays")).As(out var glow),
                    badge.Cut(88, 32).Rotated(-8).With(
                        new Label(Styles.Button with { Size = 18, Wraps = false })
                            .Saying(texts => texts["page_new"]).Stretched(8, 3)))));

        return group.Node.AddComponent(new DifficultyChoice
        {
            difficultCG = group,
            easyButtonImage = easyImage,
            easyButtonText = easyText,
            hardButtonImage = hardImage,
            hardButtonText = hardText,
            difficultNewRT = isNew,
            difficultNewGlow = glow.Node,
        });
    }

    /// <summary>
    /// Only the knob marks the chosen size, since DifficultyChoice switches that image on and off.
    /// The clear image behind it is 64 high against the knob's 44, which gives the finger more room
    /// than the eye sees.
    /// </summary>
    private static Button SizeButton(TabColors colors, out Image chosen, out Label text)
    {
        var knob = new Paper(colors.Face, 22) { Stitches = colors.Ink.WithAlpha(0.45f), StitchInset = 5 };
        var button = new Button(new Image(Color.Clear).Sized(142, 64)).With(
            knob.Cut(142, 44).As(out chosen),
            new Label(Styles.Button with { Size = 24, Wraps = false }).Sized(120, 36).As(out text));
        // The label is there in both states, while the knob is switched off on the size that is
        // not chosen.
        button.Target = text;
        return button;
    }

    /// <summary>The text takes what room the card has left above its buttons, so a tall screen shows more of the story.</summary>
    private static PageStory Story(float cardHeight, TabButton more)
    {
        const float aboveButtons = 50;
        // The room is the card's height less 756: 120 units on the lowest card of 876 and 264 on
        // the tallest of 1020. WindowHeight cuts it down to whole lines and a half. PageStory
        // later reads the width of 508 back from the scroll node to wrap its text.
        var size = new Vector2(508, PageStory.WindowHeight(cardHeight + TextY - 2 - aboveButtons));
        var text = new Label(PageStory.Prompt).Docked(Anchor.Top).Sized(size);
        // The story is drawn from a picture of it while the illustration beside it moves.
        var inset = Paper.Inset.Cut(556, size.Y + 4).Docked(Anchor.Top).At(0, TextY - 6).Having(new Group { Caches = true }).With(
            new Node("Sprigs").As(out var sprigs).With(
                new Image(Art.Load("pages/sprig")).Scaled(0.85f).At(-240, 0),
                new Image(Art.Load("pages/sprig")).Scaled(-0.85f, 0.85f).At(240, 0)),
            new Image(Color.Clear) { TakesHits = true }.Sized(size).With(text).Having(
                new Mask(),
                new ScrollView(Axis.Vertical, text.Node).As(out var scroll),
                new ScrollFades(Paper.Inset.Fill, PageStory.Padding)));

        // The label and the lock sit on the button outside the mask, yet PageStory sets them, so
        // that text and lock change together.
        return inset.Node.AddComponent(new PageStory
        {
            scroll = scroll,
            contentsText = text,
            sprigs = sprigs,
            moreButtonText = more.Label,
            moreButtonLock = more.Face.Node.Add(new Image(Art.Lock)),
        });
    }
}
