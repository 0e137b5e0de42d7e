/*
 * Plays changes to a scene one frame at a time and measures how far the kept screen drifts from a
 * full repaint. Stage owns the game loop and both bitmaps: each Frame steps once, draws the same
 * state into each and returns the worst difference. One test scripts short scenes as lists of
 * delayed changes. The other draws random changes from a seed, has Scenery apply them and, when
 * one run fails, replays shorter lists on new stages. In both, the change comes first, then the
 * frame, then the comparison, which is left out while a cached group moves.
 */
using Quendale.Engine.Hosting;
using SkiaSharp;

namespace Quendale.Game.Tests.Drawing;

/// <summary>
/// The screen, painted as the window paints it (only when something changed, from the pictures kept, onto what it showed
/// before), against a painting of the same scene from nothing. Painting into a picture first may round an edge a few
/// levels the other way; anything further is a stale pixel. While a cached group moves it is shown from its picture, so
/// those frames alone are not compared.
/// </summary>
public sealed class FreshPaintingTests
{
    /// <summary>
    /// Counted in levels of 255: a difference of 24 passes and 25 fails.
    /// </summary>
    private const int Tolerance = 24;
    private static readonly Color Ink = Color.Hex(0x2a3550);
    /// <summary>
    /// The first four colour the scripted tiles and the fifth the covers. Random changes pick by
    /// remainder of the length, so adding or moving a colour changes what a seed does.
    /// </summary>
    private static readonly Color[] Colors =
        [Color.Hex(0x3366cc), Color.Hex(0xcc9933), Color.Hex(0xd04040), Color.Hex(0x44aa66), Color.Hex(0xeeeeee)];

    /// <summary>
    /// Each name must match a case label in the test below exactly. Some cases also look for a word
    /// in it, such as "moved" or "changed", to choose between two variants.
    /// </summary>
    public static TheoryData<string> Scenes =>
    [
        "a group moved, then left",
        "a group shrunk, then left",
        "a group inside another that shrinks",
        "a group inside another that shrank, then changed",
        "a group inside another that shrank, then lost a tile",
        "a far shadow at a group's edge",
        "a shadow taken off under a cover",
        "a paper swapped for a plain sprite under a cover",
        "the same change under a cover that has gone",
        "a far shadow faded under a cover",
        "sprites scaled to edges on the middles of a row of pixels",
    ];

    /// <summary>Short scenes, each of which once left pixels that a fresh painting does not show.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_short_scene_ends_as_a_fresh_painting_would_show_it(string scene)
    {
        using var stage = new Stage();
        var root = stage.Root;
        // Changes are stored now and run later, one before each frame, so a change that reads the
        // scene sees it as the frames before left it. The nodes themselves are built at once.
        var frames = new List<(Action Change, bool Moving)>();
        void Then(Action change, bool moving = false) => frames.Add((change, moving));
        // Frames without a change are compared too, so pixels that stay stale after the last
        // change are still caught.
        void Rest(int count = 4)
        {
            for (int i = 0; i < count; i++)
                Then(() => { });
        }

        // Something else moves for a few frames, so that they are painted and the groups' pictures with them.
        var ticker = root.Add(new Image(Colors[1]).Sized(10).At(-250, 400));
        // Four steps of 5 units take the ticker from -250 to -230, at a height of 400, away from
        // the scenes' own nodes.
        void Warm()
        {
            for (int i = 0; i < 4; i++)
                Then(() => ticker.At(ticker.Node.AnchoredPosition + new Vector2(5, 0)));
        }

        // Fills rows from the left: with 5 columns, tile 7 is in column 2 of row 1, at (0, -15).
        // Tiles of 26 at steps of 30 leave gaps of 4.
        Node Tiles(int count, int columns) => new Node("Tiles").Sized(400).With(
            Enumerable.Range(0, count).Select(i => new Image(Colors[i % 4]).Sized(26).At(i % columns * 30 - 60, i / columns * 30 - 45)));

        switch (scene)
        {
            case "a group moved, then left":
            case "a group shrunk, then left":
                {
                    var group = root.Add(Tiles(20, 5));
                    group.AddComponent(new Group { Caches = true });
                    Warm();
                    for (int i = 1; i <= 3; i++)
                    {
                        // Each step builds on the last: three shrinks give 0.93, about 0.865 and
                        // about 0.804. The moves are fractions of a unit, so the tiles leave whole
                        // positions. These frames go unjudged, and the resting ones after them
                        // show what was left behind.
                        Then(scene.Contains("moved") ? () => group.At(group.AnchoredPosition + new Vector2(7.3f, -3.6f))
                            : () => group.Scaled(group.Scale.X * 0.93f), moving: true);
                    }

                    break;
                }

            case "a group inside another that shrinks":
                {
                    var outer = root.Add(new Node("Outer").Sized(400).With(new Image(Color.Hex(0xf4e4c4)).Sized(300)));
                    // Only the outer group is scaled later, so the inner one shrinks along with it
                    // while its own scale stays at 1.
                    var inner = outer.Add(Tiles(9, 3));
                    outer.AddComponent(new Group { Caches = true });
                    inner.AddComponent(new Group { Caches = true });
                    Warm();
                    for (int i = 1; i <= 3; i++)
                        Then(() => outer.Scaled(outer.Scale.X * 0.93f), moving: true);
                    break;
                }

            case "a group inside another that shrank, then changed":
            case "a group inside another that shrank, then lost a tile":
                {
                    // The inner group, not looked at while the outer one is shown from its picture, is painted afresh.
                    var outer = root.Add(new Node("Outer").Sized(400).At(0, 180).With(new Image(Color.Hex(0xf4e4c4)).Sized(300)));
                    var inner = outer.Add(new Node("Inner").Sized(130).At(130, 60).With(
                        Enumerable.Range(0, 9).Select(i => new Image(Colors[i % 4]).Sized(30).At(i % 3 * 36 - 36, i / 3 * 36 - 36))));
                    // The tile belongs to the outer group alone, so changing or destroying it
                    // alters the outer group's content and leaves the inner group's as it was.
                    var tile = outer.Add(new Image(Colors[0]).Sized(30).At(-100, -100));
                    outer.AddComponent(new Group { Caches = true });
                    inner.AddComponent(new Group { Caches = true });
                    Warm();
                    Then(() => outer.Scaled(0.86f), moving: true);
                    // This frame is not marked as moving, so the screen must be right at once, in
                    // the first frame after the shrink.
                    Then(scene.EndsWith("changed") ? () => tile.Color = Colors[1] : () => tile.Node.Destroy());
                    break;
                }

            case "a far shadow at a group's edge":
                {
                    var group = root.Add(Tiles(9, 3));
                    // The grid's tiles end at 13 on this side, while this one ends at 43 and its
                    // shadow lies 12 further out. The shadow is therefore the outermost thing that
                    // the group paints there.
                    group.Add(new Image(Colors[2]) { ShadowColor = Ink, ShadowOffset = new(12, -14) }.Sized(26).At(30, 45));
                    group.AddComponent(new Group { Caches = true });
                    Warm();
                    break;
                }

            case "a shadow taken off under a cover":
                {
                    var tile = root.Add(new Image(Colors[0]) { ShadowColor = Ink }.Sized(40));
                    // The cover has the tile's size and place, so only the part of the shadow that
                    // spreads beyond it can be seen. Taking the shadow off must clear that part.
                    root.Add(new Image(Colors[4]).Sized(40));
                    Warm();
                    Then(() => tile.ShadowColor = Color.Clear);
                    break;
                }

            case "a paper swapped for a plain sprite under a cover":
                {
                    var card = root.Add(Paper.Card.Cut(120, 80));
                    // The cover is as large as the card was cut, so the swap can show only where
                    // the card's sprite painted beyond that size.
                    root.Add(new Image(Colors[4]).Sized(120, 80));
                    Warm();
                    Then(() => card.Sprite = Sprite.White);
                    break;
                }

            case "the same change under a cover that has gone":
                {
                    var tile = root.Add(new Image(Colors[0]).Sized(40));
                    var cover = root.Add(new Image(Colors[4]).Sized(100)).Node;
                    Warm();
                    // The tile of 40 is wholly hidden by the cover of 100 when it changes colour,
                    // so nothing visible differs in this frame. The next one takes the cover away
                    // and must show the new colour, and the last changes the tile in full view.
                    Then(() => tile.Color = Colors[1]);
                    Then(() => cover.SetActive(false));
                    Then(() => tile.Color = Colors[2]);
                    break;
                }

            case "a far shadow faded under a cover":
                {
                    // The shadow's far edges lie 32 and 34 units from the centre, past the cover's
                    // 30, so a thin strip of it shows and must fade with the tile.
                    var tile = root.Add(new Image(Colors[0]) { ShadowColor = Ink, ShadowOffset = new(12, -14) }.Sized(40));
                    root.Add(new Image(Colors[4]).Sized(60));
                    Warm();
                    Then(() => tile.Alpha = 0.4f);
                    break;
                }

            case "sprites scaled to edges on the middles of a row of pixels":
                {
                    // Their bottom edges fall on the middles of a row of pixels, so whether that row is painted is a tie.
                    var block = new VectorSprite("block", """
                        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><rect width="16" height="16" fill="#6a4c93"/></svg>
                        """);
                    var group = root.Add(Tiles(9, 3));
                    // Each mark is placed so that one edge lands on 99.5 once it is scaled: the
                    // first has its centre at 107.69 and, at 0.91, a half height of 8.19. ToList
                    // runs the query now, so the marks are in the group before the warm-up.
                    var marks = Enumerable.Range(0, 4).Select(i => group.Add(new Image(block).Sized(18)
                        .At(i * 23.37f - 180, 99.5f + 9 * (0.91f + i * 0.003f))).Node).ToList();
                    group.AddComponent(new Group { Caches = true });
                    Warm();
                    for (int i = 0; i < marks.Count; i++)
                    {
                        // Both values are declared inside the loop, so each stored change keeps
                        // its own, whereas the loop's i would have moved on by the time it ran.
                        // The scale must be the one used to place the mark.
                        var (mark, scale) = (marks[i], 0.91f + i * 0.003f);
                        Then(() => mark.Scaled(scale));
                    }

                    break;
                }
        }

        Rest();
        for (int frame = 0; frame < frames.Count; frame++)
        {
            frames[frame].Change();
            // Moving frames are drawn as well, because what they leave on the screen is what the
            // later comparisons look for.
            var (worst, x, y) = stage.Frame();
            if (!frames[frame].Moving)
                Assert.True(worst <= Tolerance, $"Frame {frame} is {worst} of 255 off a fresh painting at ({x}, {y}).");
        }
    }

    /// <summary>
    /// Random changes to a scene of nested cached groups, papers, shadows, masks and a cover, a frame each. A mismatch is
    /// shrunk to the shortest run of changes that still shows it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_changes_end_each_frame_as_a_fresh_painting_would_show_it(int seed)
    {
        // The seed fixes the whole list, so a failure comes back with the same seed as long as the
        // draws below keep their order.
        var random = new Random(seed);
        var kinds = Enum.GetValues<Kind>();
        // About one change in three is a rest. The others are drawn from index 1 on, which leaves
        // Rest out, since GetValues sorts by value and Rest is 0.
        var changes = Enumerable.Range(0, 500).Select(_ => new Change(
            random.Next(3) == 0 ? Kind.Rest : kinds[random.Next(1, kinds.Length)], random.Next(1000), random.Next(1000))).ToList();
        if (Run(changes) is not { } mismatch)
            return;

        // What came after the mismatch cannot have caused it: a mismatch in frame 10 keeps changes
        // 0 to 10.
        var shortest = changes[..(mismatch.Frame + 1)];
        // Tries to leave out blocks of changes, half the list at first and half as large after
        // each pass, down to single changes. After a pass of single changes that removes nothing,
        // the size becomes 0 and the search ends. It also ends after 400 runs, so the result may
        // then not be the shortest.
        for (int tries = 0, size = shortest.Count / 2; size >= 1 && tries < 400; size = size > 1 ? size / 2 : 0)
        {
            for (int start = 0; start < shortest.Count && tries < 400; tries++)
            {
                // With 8 changes and a size of 4, the first try keeps changes 4 to 7 and the
                // second 0 to 3. A block that reaches past the end is just shorter.
                var fewer = shortest[..start].Concat(shortest.Skip(start + size)).ToList();
                if (Run(fewer) is { } still)
                    (shortest, mismatch, size) = (fewer[..(still.Frame + 1)], still, Math.Max(size, 2));
                else
                    start += size;
            }
        }

        Assert.Fail($"After these changes, a frame each, the screen is {mismatch.Worst} of 255 off a fresh painting at "
            + $"({mismatch.X}, {mismatch.Y}):\n" + string.Join("\n", shortest));
    }

    /// <returns>The first frame, counted from the first change, in which no cached group moves and the screen is stale.</returns>
    private static (int Frame, int Worst, int X, int Y)? Run(List<Change> changes)
    {
        // Each run builds its own stage and scenery, so its outcome depends on the list alone and
        // shortened lists can be compared with the full one.
        using var stage = new Stage();
        var scenery = new Scenery(stage.Root);
        // Paints the untouched scenery first, so that change 0 already meets a screen with
        // something on it. The result of this frame is not judged.
        stage.Frame();
        for (int frame = 0; frame < changes.Count; frame++)
        {
            bool moving = scenery.Apply(changes[frame]);
            var (worst, x, y) = stage.Frame();
            if (!moving && worst > Tolerance)
                return (frame, worst, x, y);
        }

        return null;
    }

    /// <summary>
    /// Rest must stay first, because the random draw skips index 0. The order of the others decides
    /// which change a seed turns into.
    /// </summary>
    private enum Kind
    {
        Rest, Move, Recolour, Fade, Hide, Show, Add, Remove, Text, ScaleGroup, MoveGroup, MoveMask, Soften, SwapSprite,
        SwapShadow, Reorder, Cover, Uncover, Rotate, Fill, Flash,
    }

    /// <param name="Pick">Chooses what changes, among what there is when it does.</param>
    /// <param name="Amount">Chooses how.</param>
    private readonly record struct Change(Kind Kind, int Pick, int Amount)
    {
        /// <summary>
        /// The failure message prints one of these a line, with the numbers needed to replay the
        /// change.
        /// </summary>
        public override string ToString() => $"{Kind} {Pick} {Amount}";
    }

    /// <summary>What the random changes work on.</summary>
    private sealed class Scenery
    {
        /// <summary>
        /// The empty text makes a label lose all its glyphs, and a later change can bring them
        /// back.
        /// </summary>
        private static readonly string[] Words = ["Wren", "Ember and the fox", "", "A long way down the valley", "Stars"];
        private static readonly Vector2[] Shadows = [new(3, -5), new(6, -9), new(12, -14), new(-10, 12)];
        private static readonly Vector2[] Softnesses = [default, new(12, 0), new(16, 10)];
        /// <summary>
        /// Given as left, top, width and height, then placed by their middles: the first has its
        /// middle at (0, 200), over the board, and the other two lie over the left and right of the
        /// tray.
        /// </summary>
        private static readonly SKRect[] CoverPlaces =
            [SKRect.Create(-120, 120, 240, 160), SKRect.Create(-250, -200, 200, 120), SKRect.Create(60, -260, 200, 200)];

        /// <summary>
        /// Holds what random changes may pick, as registered by Keep. The board's background, the
        /// lid and the cover stay out of it, so they are never recoloured, moved or removed by an
        /// image change.
        /// </summary>
        private readonly List<Image> images = [];
        private readonly List<Label> labels = [];
        private readonly List<Mask> masks = [];
        private readonly List<Node> groups = [];
        /// <summary>
        /// Where new tiles may go: the three cached groups, the soft mask inside the tray and the
        /// loose node, which has no group.
        /// </summary>
        private readonly List<Node> containers = [];
        private readonly List<Sprite> sprites;
        private readonly Image cover = new Image(Colors[4]).Sized(100);
        private readonly Image lid = new Image(Colors[1]).Sized(34);
        /// <summary>
        /// Also among the images, so it can be moved and hidden like them, but it alone is rotated.
        /// </summary>
        private readonly Image turned;
        private readonly Node board;
        private int added;

        public Scenery(Node root)
        {
            var leaf = new VectorSprite("leaf", """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
                  <ellipse cx="20" cy="20" rx="18" ry="11" fill="#2f7d4f"/><circle cx="14" cy="16" r="5" fill="#f3d36b"/>
                </svg>
                """);
            sprites = [Sprite.White, leaf, Paper.Inset.Sprite, Paper.Card.Sprite];

            board = root.Add(new Node("Board").Sized(420, 320).At(0, 180));
            board.Add(new Image(Color.Hex(0xfbe6bf)).Sized(400, 300));
            // Six to a row: tile 7 is in column 1 of row 1, at (-112, -2).
            for (int i = 0; i < 24; i++)
                board.Add(Tile(Colors[i % 4], 34).At(i % 6 * 38 - 150, i / 6 * 38 - 40));
            board.Add(Keep(Paper.Card.Cut(120, 70)).At(130, -100));
            board.Add(Keep(new Image(Colors[2]) { ShadowColor = Ink }).Sized(40).At(-160, 110));
            var inner = board.Add(new Node("Inner").Sized(130).At(130, 60));
            for (int i = 0; i < 9; i++)
                inner.Add(Tile(Colors[(i + 1) % 4], 30).At(i % 3 * 36 - 36, i / 3 * 36 - 36));
            // Leaf and shadow reach over the edge of their node, which ends at -65: the leaf goes
            // down to -70 and its shadow, 14 further, to -84.
            inner.Add(Keep(new Image(leaf) { ShadowColor = Ink, ShadowOffset = new(12, -14) }).Sized(30).At(0, -55));
            var window = board.Add(Keep(new Mask()).Sized(100, 60).At(-140, -110)).Node;
            // The bars are 200 wide in a window of 100, so the mask always has something to cut.
            // The side of 0 is replaced by the size that follows.
            window.Add(Tile(Colors[3], 0).Sized(200, 20).At(0, 10));
            window.Add(Tile(Colors[0], 0).Sized(200, 20).At(20, -15));
            board.Add(lid);
            lid.Node.SetActive(false);

            var tray = root.Add(new Node("Tray").Sized(500, 180).At(0, -150));
            tray.Add(Keep(Paper.Inset.Cut(480, 160)));
            for (int i = 0; i < 8; i++)
                tray.Add(Keep(new Image(Colors[i % 4]) { ShadowColor = Ink }).Sized(30).At(i % 4 * 45 - 200, i / 4 * 50 - 25));
            // The same with soft edges: both the leaf and the bar are larger than the mask in one
            // direction at least.
            var fog = tray.Add(Keep(new Mask { Softness = new(16, 10) }).Sized(160, 100).At(150, 0)).Node;
            fog.Add(Keep(new Image(leaf)).Sized(120).At(-20, 10));
            fog.Add(Tile(Colors[2], 0).Sized(220, 30).At(0, -20));
            tray.Add(Keep(new Label(new TextStyle(26, Ink), "Tray")).Sized(160, 36).At(-120, 60));

            var loose = root.Add(new Node("Loose").Sized(640, 960));
            turned = Keep(new Image(leaf)).Sized(80).Rotated(12);
            loose.Add(turned.At(-220, -340));
            for (int i = 0; i < 6; i++)
                loose.Add(Tile(Colors[(i + 2) % 5], 40).At(i * 60 - 150, -400));
            loose.Add(Keep(Paper.Plate.Cut(220, 64)).At(150, 410));
            loose.Add(Keep(new Label(new TextStyle(30, Colors[4]), "Stars")).Sized(200, 40).At(150, 410));
            loose.Add(Keep(new Label(new TextStyle(34, Ink), "Quendale")).Sized(260, 50).At(-160, 410));
            root.Add(cover);
            cover.Node.SetActive(false);

            // The inner group sits inside the board's, so a change to one of its tiles concerns
            // two cached groups at once.
            board.AddComponent(new Group { Caches = true });
            inner.AddComponent(new Group { Caches = true });
            tray.AddComponent(new Group { Caches = true });
            groups.AddRange([board, inner, tray]);
            containers.AddRange([board, inner, tray, fog, loose]);
        }

        /// <returns>Whether a cached group moves in this frame.</returns>
        public bool Apply(Change change)
        {
            // Both numbers are reduced to the length of the list they index when the change is
            // applied. The same change can therefore pick another image once earlier changes have
            // been left out.
            var (pick, amount) = (change.Pick, change.Amount);
            var image = images.Count > 0 ? images[pick % images.Count] : null;
            // Gives -10 to 10 on each axis, times 0.73: an amount of 500 becomes (7, -8) and then
            // (5.11, -5.84). The fraction keeps most moves off whole units.
            var nudge = new Vector2(amount % 21 - 10, amount / 21 % 21 - 10) * 0.73f;
            switch (change.Kind)
            {
                case Kind.Move when image is not null:
                    image.Node.At(image.Node.AnchoredPosition + nudge);
                    break;
                case Kind.Recolour when image is not null:
                    // The present alpha is carried over, so a new colour does not undo an earlier
                    // fade.
                    image.Color = Colors[amount % Colors.Length].WithAlpha(image.Alpha);
                    break;
                case Kind.Fade when image is not null:
                    image.Alpha = new[] { 1, 0.6f, 0.3f, 0 }[amount % 4];
                    break;
                case Kind.Hide or Kind.Show:
                    {
                        // Hide picks among nodes that are active and Show among those that are
                        // not, so the change has an effect whenever there is a candidate. With
                        // none, the frame is like a rest.
                        var among = Hideable().Where(node => node.ActiveSelf == (change.Kind == Kind.Hide)).ToList();
                        if (among.Count > 0)
                            among[pick % among.Count].SetActive(change.Kind == Kind.Show);
                        break;
                    }

                case Kind.Add:
                    {
                        // New tiles are 20 to 49 units wide and lie from -100 to 92 across and
                        // from -60 to 60 in height. Every third amount brings a shadow.
                        var tile = new Image(Colors[amount % Colors.Length]) { ShadowColor = amount % 3 == 0 ? Ink : Color.Clear };
                        containers[pick % containers.Count].Add(Keep(tile).Sized(20 + amount % 30).At(amount % 17 * 12 - 100, amount % 13 * 10 - 60));
                        tile.Node.Name = $"Added {++added}";
                        break;
                    }

                // At least 10 images remain. The image leaves the list before its node is
                // destroyed, so no later change can pick it.
                case Kind.Remove when image is not null && images.Count > 10:
                    images.Remove(image);
                    image.Node.Destroy();
                    break;
                case Kind.Text:
                    labels[pick % labels.Count].Text = Words[amount % Words.Length];
                    break;
                case Kind.ScaleGroup:
                    {
                        var group = groups[pick % groups.Count];
                        var scale = new[] { 1, 0.93f, 0.86f, 0.8f }[amount % 4];
                        // Scales are set outright, not multiplied, so they do not drift. Setting
                        // the present scale again moves nothing, and the frame must then be
                        // compared.
                        bool moves = group.Scale.X != scale;
                        group.Scaled(scale);
                        return moves;
                    }

                case Kind.MoveGroup:
                    {
                        var group = groups[pick % groups.Count];
                        group.At(group.AnchoredPosition + nudge);
                        // The nudge is zero for amounts such as 220, where both remainders are 10.
                        // The group then stays in place and the frame is judged.
                        return nudge != Vector2.Zero;
                    }

                case Kind.MoveMask:
                    masks[pick % masks.Count].Node.At(masks[pick % masks.Count].Node.AnchoredPosition + nudge);
                    break;
                case Kind.Soften:
                    masks[pick % masks.Count].Softness = Softnesses[amount % Softnesses.Length];
                    break;
                case Kind.SwapSprite when image is not null:
                    image.Sprite = sprites[amount % sprites.Count];
                    break;
                case Kind.SwapShadow when image is not null:
                    (image.ShadowColor, image.ShadowOffset) = (amount % 3 == 0 ? Color.Clear : Ink, Shadows[amount / 3 % Shadows.Length]);
                    break;
                case Kind.Reorder when image is not null:
                    // The index is below the present number of children, so the node stays with
                    // its parent and only its place among its siblings changes.
                    image.Node.Parent!.Insert(amount % image.Node.Parent.Children.Count, image.Node);
                    break;
                // Even amounts lay the large cover here, and odd ones fall through to the lid in
                // the next case. Uncover splits them the same way.
                case Kind.Cover when amount % 2 == 0:
                    {
                        var place = CoverPlaces[pick % CoverPlaces.Length];
                        cover.Sized(place.Width, place.Height).At(place.MidX, place.MidY);
                        cover.Node.SetActive(true);
                        break;
                    }

                case Kind.Cover:
                    {
                        // A lid laid exactly over one of the board's own graphics.
                        var under = board.Children.Where(node => node != lid.Node && node.Get<Image>() is not null).ToList();
                        var node = under[pick % under.Count];
                        lid.Sized(node.SizeDelta).At(node.AnchoredPosition);
                        lid.Node.SetActive(true);
                        break;
                    }

                case Kind.Uncover:
                    (amount % 2 == 0 ? cover : lid).Node.SetActive(false);
                    break;
                case Kind.Rotate:
                    turned.Rotated(new[] { 12f, 20, -8, 0 }[amount % 4]);
                    break;
                case Kind.Fill when image is not null:
                    (image.FillAmount, image.FillMethod) = (new[] { 1, 0.5f, 0.25f }[amount % 3], (FillMethod)(amount / 3 % 3));
                    break;
                case Kind.Flash when image is not null:
                    (image.FlashAmount, image.Tint) = (amount % 2 * 0.5f, amount % 3 == 0 ? Color.White : Colors[amount % Colors.Length]);
                    break;
            }

            return false;
        }

        /// <summary>
        /// Skip(1) leaves out the board, the first group, so most of the scene is never hidden at
        /// one stroke.
        /// </summary>
        private IEnumerable<Node> Hideable() =>
            images.Select(image => image.Node).Concat(groups.Skip(1)).Concat(masks.Select(mask => mask.Node));

        private Image Tile(Color color, float side) => Keep(new Image(color)).Sized(side);

        /// <summary>
        /// Files the component under its type and hands the same one back, so that sizing and
        /// placing can follow in one chain. Whatever is not passed through here is out of reach of
        /// the picks from the lists.
        /// </summary>
        private T Keep<T>(T component)
            where T : Component
        {
            if (component is Image image)
                images.Add(image);
            else if (component is Label label)
                labels.Add(label);
            else if (component is Mask mask)
                masks.Add(mask);
            return component;
        }
    }

    /// <summary>The screen and a painting from nothing, a frame at a time, on a canvas of 640 by 960 units.</summary>
    private sealed class Stage : IDisposable
    {
        private static readonly SKRect Whole = SKRect.Create(640, 960);
        /// <summary>
        /// Kept as it is from frame to frame, so an area that a frame fails to repaint still shows
        /// what was there before.
        /// </summary>
        private readonly SKBitmap screen = new(640, 960);
        private readonly SKBitmap fresh = new(640, 960);
        private readonly SKCanvas onScreen;
        private readonly SKCanvas afresh;

        public Stage()
        {
            (onScreen, afresh) = (new SKCanvas(screen), new SKCanvas(fresh));
            Loop = new GameLoop(new HeadlessHost { Screen = ScreenShape.ForRatio(1.5f) });
            // A ground over the whole canvas lies beneath every scene, so whatever is hidden or
            // removed must uncover this colour.
            Root.Add(new Image(Color.Hex(0xf6eedb)).Stretched());
            SceneManager.Register("Stage", scene => scene.Add(Root));
            SceneManager.Load("Stage");
            Loop.Step(1 / 60f);
        }

        public GameLoop Loop { get; }

        /// <summary>
        /// Initialised before the constructor's body runs, so the node exists when the scene is
        /// registered with it.
        /// </summary>
        public Node Root { get; } = new Canvas().Node;

        /// <returns>The most that a colour value differs between the two, and where.</returns>
        public (int Worst, int X, int Y) Frame()
        {
            // One step serves both drawings, so they show the same state. A step between them
            // would make moving things look stale.
            Loop.Step(1 / 60f);
            // With onlyIfChanged the loop may leave the bitmap alone, which is right only if
            // nothing visible has changed. The comparison below puts that to the test.
            Loop.Draw(onScreen, Whole, onlyIfChanged: true);
            Loop.DrawAfresh(afresh, Whole);
            var (_, _, worst, at) = FreshPainting.Difference(screen, fresh);
            return (worst, at.X, at.Y);
        }

        public void Dispose()
        {
            // The loop goes first, and each canvas goes before the bitmap that it draws on.
            Loop.Dispose();
            onScreen.Dispose();
            afresh.Dispose();
            screen.Dispose();
            fresh.Dispose();
        }
    }
}
