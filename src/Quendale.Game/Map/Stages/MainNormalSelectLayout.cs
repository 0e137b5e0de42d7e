/*
 * Builds the popup in which one of a picture's four divisions is chosen. Build first makes the
 * four division buttons, then nests them in a card that starts at scale 0, wraps the card in a
 * backdrop frame and hands the parts to one MainNormalSelect component. Each division's flash box
 * is created along with its button but parented by Build in a separate layer, so that it lies over
 * the frame art and the neighbouring buttons. Clicks go back to the popup by division index.
 */
using Quendale.Game.Map.Divisions;
using Quendale.Game.Map.Rewards;

namespace Quendale.Game.Map.Stages;

public static class MainNormalSelectLayout
{
    private const float Side = 432;

    public static MainNormalSelect Build(RewardPanel rewardPanel, EpisodeClear episodeClear)
    {
        // The array is built once and used three times: as nodes, as the source of the flash boxes
        // and as the popup's buttons. Position in the array equals the division's index.
        StageDivision[] divisions = [.. Enumerable.Range(0, 4).Select(Division)];
        var card = Controls.Card(568, 676).Scaled(0).With(
            new Image(Palette.Night).Sized(Side).At(0, 46).With(
                new Image(Art.Load("pages/stage-line")).As(out var line),
                new Node("Divisions").With(divisions),
                new Image(Art.Load("pages/stage-frame")).As(out var clearFrame),
                new Node("Flashes").With(divisions.Select(division => division.clearBox)),
                new RoundedBox(Color.White, 18).Sized(Side + 60).Hidden().As(out var flash)),
            new Image(Art.Load("pages/sprig")).Scaled(0.8f).At(-228, -259),
            new Image(Art.Load("pages/sprig")).Scaled(-0.8f, 0.8f).At(228, -259),
            Paper.Plate.Cut(404, 84).At(0, -260).With(
                new Group().As(out var marks).With(new DivisionCount(38, Palette.Gold, Palette.Cream).As(out var count)),
                Sparkles.Burst(count: 36, speed: 380, size: 34).Sized(260, 20).As(out var sparkles),
                new Label(Styles.Title with { Color = MainNormalSelect.NameColor }).Stretched(24, 12).As(out var name)),
            Controls.CloseButton().At(-12, -12).As(out var close));
        var frame = Controls.BackdropFrame(
            nameof(MainNormalSelect), card, close, wide: true, Image.Blocker().Sized(2000).Hidden().As(out var barrier));

        var popup = frame.Root.AddComponent(new MainNormalSelect
        {
            frame = frame,
            boards = frame.Boards,
            backgroundButton = frame.Backdrop,
            buttons = divisions,
            line = line,
            clearFrame = clearFrame,
            allClearEffect = flash,
            playObjCG = marks,
            count = count,
            nameText = name,
            clearNameParticleSystem = sparkles,
            barrier = barrier,
            rewardPanel = rewardPanel,
            episodeClear = episodeClear,
        });
        // Wired only now because the handlers need the finished popup. The loop variable is fresh
        // in each pass, so every handler keeps its own division.
        foreach (var division in divisions)
            division.button.OnClick = () => popup.ButtonEvent(division.index);
        return popup;
    }

    private static StageDivision Division(int index)
    {
        // Button and flash box share this offset. Their parent nodes both sit at the centre of the
        // same 432-wide image, so the two coincide.
        var place = MainNormalButtonLayout.Quarter(index) * Side;
        // The clear image of 216 by 216 is the press area; face and piece are only drawn inside
        // it. The phase runs 0, 0.5, 1, 1.5, so the four marks don't breathe in step.
        var button = new Button(new Image(Color.Clear).Sized(Side / 2).At(place).Named($"Division{index}")).With(
            new Image(Art.Load("pages/stage-face")).As(out var face).With(
                new Node("Mark").At(0, 20).As(out var mark).Having(PlayMarks.Breathing(mark, phase: index * 0.5f)).With(
                    PlayMarks.Ready(96).As(out var ready),
                    PlayMarks.InProgress(100, out var gauge).As(out var playing)),
                new LevelStars(36).At(0, -62).As(out var stars)),
            new Image(null).Stretched().As(out var piece));

        // The piece is the target for the tint of a solved division, while the animation below
        // shrinks the face of an unsolved one. StageDivision.Init switches between the two.
        button.Target = piece;
        button.Animation = state => face.Scaled(state == SelectableState.Pressed ? 0.95f : 1);
        return button.Node.AddComponent(new StageDivision
        {
            index = index,
            button = button,
            face = face,
            readytoplay = ready,
            playing = playing,
            gauge = gauge,
            levelStars = stars,
            clearImage = piece,
            clearBox = new Image(Color.White).At(place).Hidden(),
        });
    }
}
