/*
 * Lays out labels in boxes of chosen width and checks line breaks, shrinking, fonts and colour
 * tags, either from the measurements a label reports or from rendered pixels. Widths are best read
 * in characters: a full-width one takes 20 units in the Plain style. Where ShrinksTo is 1 the text
 * keeps its size and has to wrap, while plain Plain lets it shrink.
 */
using Quendale.Engine.Text;

namespace Quendale.Engine.Tests.Text;

public sealed class LabelTests : EngineTest
{
    /// <summary>
    /// With a line height of 1 a line is as tall as the font size, so height divided by size is the
    /// number of lines.
    /// </summary>
    private static readonly TextStyle Plain = new(20, Color.White) { LineHeight = 1 };

    [Theory]
    [InlineData("一二三四五六七八", 2)]
    [InlineData("一二三四。五六七八", 3)]
    [InlineData("하나둘 셋넷다 여섯일", 3)]
    [InlineData("<color=#FF0000>一二</color>三四", 1)]
    [InlineData("a\n\nb", 3)]
    public void Text_breaks_where_its_script_allows(string text, int lines)
    {
        // 84 units hold four full-width characters. The full stop may not start a line, so it
        // takes its neighbour along: 一二三, 四。五六, 七八 makes three lines. Korean breaks at its spaces,
        // tags take no room, and an empty line counts.
        var label = Root.Add(new Label(Plain with { ShrinksTo = 1 }, text).Sized(84, 0));

        Assert.Equal(lines, (int)(label.PreferredHeight / Plain.Size));
    }

    [Theory]
    [InlineData("/usr/share/games/quendale/content")]
    [InlineData(@"C:\Games\Quendale\content\policy")]
    public void An_address_breaks_after_its_slashes_rather_than_shrink(string address)
    {
        var label = Root.Add(new Label(Plain, address).Sized(130, 0));

        // The style allows shrinking, so full size without overflow means that the address was
        // wrapped.
        Assert.Equal(Plain.Size, label.ShownSize);
        Assert.False(label.Overflows);
    }

    [Theory]
    [InlineData("oo oo oo oo oo oo", 190, "oo oo oo")]
    [InlineData("一二三四五六七八", 145, "一二三四")]
    [InlineData("一二，三四五六七", 145, "三四五六七")]
    [InlineData("ペンでドラッグする", 145, "ドラッグする")]
    public void Centred_text_evens_out_its_lines_and_keeps_phrases_whole(string text, float width, string longestLine)
    {
        var label = Root.Add(new Label(Plain with { WordSpacing = 0.3f, ShrinksTo = 1 }, text).Sized(width, 50));

        // The widest line is checked by setting the expected one alone and comparing widths. Seven
        // characters would fit into 145 units, but eight are to be split four and four, not seven
        // and one.
        Assert.Equal(Root.Add(new Label(label.Style, longestLine)).ShownExtent.X, label.ShownExtent.X, 0.01f);
    }

    [Theory]
    [InlineData("これで「3」の場所が決まりました。「塗る」にもどして、最後の2マスを塗りましょう！", "「塗る」に 2マス 決まりました。")]
    [InlineData("オンのときは、正しい場所を塗り終えた数字がうすくなります。残りの数字がひと目でわかります。", "塗り終えた ひと目 ときは、")]
    [InlineData("矢印をクリックかタップ、または矢印キーでカーソルを動かし、塗るボタンか×ボタンを押します。", "塗るボタン 矢印キー ×ボタン")]
    [InlineData("ドラッグ中にやめたくなったら、はなす前に右クリックするか、もう1本の指で画面にふれましょう。", "もう1本 右クリック 画面に")]
    [InlineData("「2 2」は、2マスのかたまりが2つあり、間が1マス以上あくという意味です。", "「2_2」は、 2マス 意味です。")]
    [InlineData("気になる設定があったら、となりの「？」を押してみましょう。説明が見られます。", "「？」を 押して")]
    [InlineData("オンのときは、塗ったマスがすぐに絵の色になります。オフのときはすべて同じ色で塗られ、本当の色は完成してからのお楽しみです。", "オフのとき オンのとき")]
    [InlineData("ペンでドラッグすると、画面のはしにタブが出ます。その上でペンをはなすと取り消せます。", "その上で ドラッグ")]
    [InlineData("現在「3」只剩一個位置了。切換回填色工具，填滿最後兩格吧！", "現在 工具， 兩格吧！")]
    [InlineData("開啟時，只要在正確的位置填完一段，對應的數字就會變淡，還剩哪些一目瞭然。", "開啟時， 數字 一目瞭然。")]
    public void Chinese_and_Japanese_break_between_phrases_at_any_width(string text, string words)
    {
        // Both alignments are tried because centred text evens out its lines and so may break
        // elsewhere.
        foreach (var align in (Vector2[])[Anchor.TopLeft, Anchor.Center])
        {
            var style = Plain with { Align = align, ShrinksTo = 1 };
            for (int ems = 11; ems <= 24; ems++)
            {
                var label = Root.Add(new Label(style, text).Sized(ems * style.Size, 0));
                // Joins the lines with a bar at each break and drops the spaces. A phrase is
                // broken if it turns up with a bar inside it, as 数|字 would for 数字.
                string set = string.Join('|', label.ShownLines).Replace(" ", "");
                // Phrases are separated by spaces, so an underscore marks a space within one; it
                // is removed just as the spaces were above.
                foreach (string word in words.Split(' ').Select(word => word.Replace("_", "")))
                {
                    for (int i = 1; i < word.Length; i++)
                        Assert.DoesNotContain(word[..i] + '|' + word[i..], set);
                }
            }
        }
    }

    [Theory]
    [InlineData("自動で×", "Noto Sans CJK JP")]
    [InlineData("「×」に切りかえて", "Noto Sans CJK JP")]
    [InlineData("10 × 10", "Quicksand")]
    public void A_times_sign_takes_the_font_of_the_text_around_it(string text, string family)
    {
        var label = Root.Add(new Label(Plain with { Size = 60, Fonts = new("ja", "Quicksand", "Noto Sans CJK JP") }, text));
        using var mixed = Render();
        // The same text in the expected family alone must give identical pixels, which proves that
        // the sign and its neighbours all came from that font.
        label.Style = label.Style with { Fonts = new("ja", family) };
        Step();
        using var alone = Render();

        Assert.Equal(alone.Pixels, mixed.Pixels);
    }

    [Theory]
    [InlineData("Datenschutzerklärung")]
    [InlineData("プライバシーポリシー")]
    public void Text_shrinks_rather_than_cut_a_word_and_says_when_even_that_fails(string word)
    {
        var label = Root.Add(new Label(Plain, word).Sized(160, 60));
        Assert.InRange(label.ShownSize, 11, 19);
        // Filling nearly all of the 160 units shows that the text shrank no further than it had
        // to.
        Assert.InRange(label.ShownExtent.X, 150, 160);
        Assert.False(label.Overflows);

        label.Sized(60, 60);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_colour_tag_colours_its_own_characters_and_a_hop_moves_them_and_puts_them_back()
    {
        var label = Root.Add(new Label(Plain with { Size = 80 }, "H<color=#FF0000FF>H</color>"));
        var resting = RedPixels();
        // The two equal letters are centred, so the red one lies right of x 320. A pixel's index
        // modulo 640 is its x, and divided by 640 its row.
        Assert.All(resting, pixel => Assert.True(pixel % 640 >= 320));

        new CharacterAnimator(label).Hop(height: 50, duration: 0.5f, delay: 0, stagger: 0);
        Pass(0.5f);
        // Half a second in, the hop is at its top: 50 units up is 50 rows fewer. It takes as long
        // again to come down.
        Assert.Equal(resting.Min() / 640 - 50, RedPixels().Min() / 640);
        Pass(0.5f);
        Assert.Equal(resting, RedPixels());
    }

    /// <summary>
    /// The indexes run row by row, so the smallest lies in the topmost red row. White letters drop
    /// out because their green is not 0.
    /// </summary>
    private int[] RedPixels()
    {
        using var screen = Render();
        return [.. screen.Pixels.Index().Where(pixel => pixel.Item is { Red: 255, Green: 0 }).Select(pixel => pixel.Index)];
    }
}
