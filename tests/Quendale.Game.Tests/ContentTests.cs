/*
 * Holds the content folder against the code and data that draw on it: the picture catalogue,
 * drawings, texts, fonts, captions and sounds. The game's source is read once into one string, and
 * Named searches it with patterns for the names in literal calls, which the tests then look up
 * among the content. Other expectations come from reflection over key classes or from counts
 * written out here, so a change to the content can need a change in these tests. Most checks run
 * through Assert.All, which tries every item before it reports the failures.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Quendale.Game.Map;
using Quendale.Game.Title.Terms;
using SkiaSharp;
using Svg.Skia;

namespace Quendale.Game.Tests;

/// <summary>Everything that the game can ask of the content folder is in it.</summary>
public sealed class ContentTests : IDisposable
{
    private const int Episodes = 19;

    /// <summary>
    /// Named searches this text as plain characters, so a call that stands in a comment counts as
    /// well.
    /// </summary>
    private static readonly string Code = string.Concat(
        Directory.GetFiles(Path.Combine(GameDriver.ContentRoot, "..", "src"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText));

    /// <summary>
    /// Episodes count from 0 to 18 here, while the story texts are numbered from 1 to 19.
    /// </summary>
    private static readonly int[] AllEpisodes = [.. Enumerable.Range(0, Episodes)];

    private static readonly string[] Drawings =
        Directory.GetFiles(GameDriver.ContentRoot, "*.svg", SearchOption.AllDirectories);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own driver, disposed
    /// of when it ends.
    /// </summary>
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_catalogue_has_every_board_at_its_side()
    {
        var records = AllImageInfoData.Instance.imageInfoDataList;
        // Order counts: the practice keys must come first, from 1 up, then the keys of each
        // episode in turn. Distinct folds the records that share a key.
        Assert.Equal([.. Enumerable.Range(1, ImageKeys.LastPractice), .. AllEpisodes.SelectMany(ImageKeys.Of)],
            records.Select(record => record.key).Distinct());
        Assert.Equal(1678, records.Sum(record => record.sprites.Count));

        Assert.All(AllEpisodes, episode =>
        {
            // The lookup splits the episode's records into large boards (true) and the others
            // (false). A missing kind gives an empty sequence, which then fails the comparison.
            var pictures = records.Where(record => ImageKeys.EpisodeOf(record.key) == episode)
                .ToLookup(record => ImageKeys.IsLarge(record.key));
            // Episode 4, for example, needs large boards of 10 and 15 and smaller ones of both 10
            // and 15. Episode 12 needs large ones of 15 and 20, and smaller ones of 15 and 20.
            int side = episode < 6 ? 10 : 15;
            int[] stageSides = episode switch { < 3 => [10], < 9 => [10, 15], _ => [15, 20] };
            Assert.Equal([(0, side, 36), (1, side + 5, 36)],
                pictures[true].Select(record => (record.difficult, record.size, record.DivisionCount)));
            Assert.Equal([4, 4, 4, 4], pictures[false].Select(record => record.DivisionCount));
            Assert.Equal(stageSides, pictures[false].Select(record => record.size).Distinct().Order());
        });
    }

    [Fact]
    public void Every_episode_has_its_drawings_seven_props_and_a_combination() => Assert.All(AllEpisodes, episode =>
    {
        var art = EpisodeArt.Of(episode);
        Placement[] props = [.. art.Gifts, .. art.Stages];
        Assert.Equal(7, props.Length);
        // Sorting keeps duplicates, so each prop from 0 to 6 must be the reward of exactly one
        // board: a prop given twice fails just as a missing one does.
        Assert.Equal(Enumerable.Range(0, 7),
            ImageKeys.Of(episode).SelectMany(key => AllImageInfoData.FirstRecord(key)!.reward).Order());
        Assert.True(Color.TryParse(art.Plate, out _));
        Assert.NotEmpty(art.Combinations!);
        Assert.All(art.Combinations!.SelectMany(combination => combination.Props), prop => Assert.InRange(prop, 0, 6));

        // A combination may have no parts of its own, and null then counts as none. The picture
        // and the backdrop are added by name because no placement is asked for them.
        var placed = props.Concat(art.Combinations!.SelectMany(rule => rule.Parts ?? [])).Select(place => place.Art);
        foreach (string drawing in placed.Append("picture").Append("backdrop"))
            Assert.NotEmpty(LayeredDrawing.Load(EpisodeArt.PathOf(episode, drawing)).Layers);
    });

    [Fact]
    public void Every_drawing_parses_and_those_that_the_code_names_exist()
    {
        Assert.All(Drawings, file =>
        {
            using var picture = SvgReader.Read(file, File.ReadAllBytes(file));
            // A file can parse and still draw nothing, so the recorded picture must hold at least
            // one operation.
            Assert.True(picture.ApproximateOperationCount > 0);
            Assert.NotEqual(default, VectorSprite.Load(Path.GetRelativePath(GameDriver.ContentRoot, file)).Size);
        });
        Assert.All(Named("""Art\.Load\("([^"]+)"""), name => Art.Load(name));
    }

    /// <summary>The game reads its drawings itself. A renderer of all of SVG judges whether it reads them right.</summary>
    [Fact]
    public void Every_drawing_looks_as_a_full_SVG_renderer_draws_it()
    {
        const int Side = 300;
        Assert.All(Drawings, file =>
        {
            byte[] source = File.ReadAllBytes(file);
            using var ours = SvgReader.Read(file, source);
            using var svg = new SKSvg();
            var theirs = svg.Load(new MemoryStream(source))!;
            Assert.Equal(theirs.CullRect.Size, ours.CullRect.Size);

            // The longer side becomes 300 pixels: a drawing of 600 by 400 is scaled by 0.5 to 300
            // by 200.
            float scale = Side / MathF.Max(ours.CullRect.Width, ours.CullRect.Height);
            using var expected = Render(theirs, scale);
            using var actual = Render(ours, scale);
            // The sizes were found equal above and both bitmaps use the same scale, so one index
            // fits both spans.
            var want = expected.GetPixelSpan();
            var got = actual.GetPixelSpan();
            // Counts pixels, not channels: the inner loop stops at the first channel that is more
            // than 32 off. Of the 60,000 pixels of a 300 by 200 bitmap, at most 300 may be apart.
            int apart = 0;
            for (int i = 0; i < want.Length; i += 4)
            {
                for (int channel = i; channel < i + 4; channel++)
                {
                    if (Math.Abs(want[channel] - got[channel]) > 32)
                    {
                        apart++;
                        break;
                    }
                }
            }

            // Edges that fall between pixels may be smoothed a little differently.
            Assert.InRange(apart, 0, want.Length / 4 / 200);
        });

        static SKBitmap Render(SKPicture picture, float scale)
        {
            var size = picture.CullRect.Size;
            var bitmap = new SKBitmap((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            // Scaling by the rounded bitmap size, not by the scale passed in, makes the picture
            // fill the bitmap to its last row and column. The caller owns the bitmap and disposes
            // of it.
            canvas.Scale(bitmap.Width / size.Width, bitmap.Height / size.Height);
            canvas.DrawPicture(picture);
            return bitmap;
        }
    }

    [Fact]
    public void Every_language_has_the_texts_that_the_code_asks_for_and_no_others()
    {
        // "Item" is the name that reflection gives an indexer, not a text. Keys with a number or a
        // topic in them are composed here, such as story1 or online_consent_title.
        string[] asked =
        [
            .. typeof(LocalizationData).GetProperties().Select(property => property.Name).Except(["Item"]),
            .. Named("""(?:texts|Texts\.Current)\["(\w+)"\]"""),
            .. Numbered("story", Episodes), .. Numbered("howtoplay_step", 8), .. Numbered("ending_line", 6),
            .. from story in (int[])[1, 5, 10, 15, 19] select $"online_achievement_{story}",
            .. from topic in (string[])["consent", "review"]
               from part in (string[])["title", "text", "yes", "no"]
               select $"online_{topic}_{part}",
        ];
        // Both sides are sorted and compared whole, so a surplus key in a language's file fails
        // like a missing one.
        Assert.All(Languages.All, language => Assert.Equal(asked.Distinct().Order(), TextFile(language).Keys.Order()));

        static IEnumerable<string> Numbered(string stem, int count) => Enumerable.Range(1, count).Select(number => stem + number);
    }

    [Fact]
    public void Every_text_name_and_caption_is_there_in_glyphs_that_the_fonts_have() => Assert.All(Languages.All, language =>
    {
        var records = AllImageInfoData.Instance.imageInfoDataList;
        var terms = GDPRTranslationData.Instance!;
        var captions = JsonDocument.Parse(ContentFile.ReadText("captions.json")).RootElement.EnumerateArray()
            .ToDictionary(gift => gift.GetProperty("id").GetInt32(), gift => gift.GetProperty("names"));
        // A gift's caption id is the key of its large board plus the prop's number, so a reward
        // without a caption throws at the lookup below.
        var gifts = records.Where(record => ImageKeys.IsLarge(record.key))
            .SelectMany(record => record.reward.Select(prop => record.key + prop));
        Assert.All(records, record => Assert.Contains(language, record.languageList));
        Assert.All(Named("""GetText\("(\w+)"""), key => Assert.NotNull(GDPRTranslationData.GetText(key)));

        // The terms keep each row's texts in the order of languageList, so the language's index
        // there finds its text. The names of all languages are checked against the fonts of each
        // one.
        string[] texts =
        [
            .. TextFile(language).Values,
            .. records.Select(record => record.GetImageName(language)),
            .. gifts.Select(gift => captions[gift].GetProperty(language.Code()).GetString()!),
            .. terms.translationDataList.Select(row => row.textList[Array.IndexOf(terms.languageList, language)]),
            .. Languages.All.Select(AllLocalizationData.TryGetLanguage),
        ];
        Assert.DoesNotContain(texts, text => string.IsNullOrWhiteSpace(text) || !Fonts.For(language).Covers(text));
    });

    [Fact]
    public void Stories_fill_a_page_and_texts_that_the_code_continues_end_without_punctuation()
    {
        var english = AllLocalizationData.TryGetLocalizationData(LanguageId.English);
        // Words are counted as runs of characters that are not spaces, and both 90 and 130 still
        // pass.
        Assert.All(AllEpisodes, episode => Assert.InRange(Regex.Count(english.GetStory(episode), @"\S+"), 90, 130));

        foreach (var texts in AllLocalizationData.Instance.localizationDataList)
        {
            string[] continued = [texts.step, texts.sign_in, texts.loading, texts.ingame_title_normal, texts.ingame_title_story];
            // The last character must be a letter, so "Step:" or a trailing space fails.
            Assert.All(continued, text => Assert.True(char.IsLetter(text[^1]), text));
        }
    }

    /// <summary>
    /// The static fields' values, with .ogg added, must equal the folder's file names, so a sound
    /// without a key fails too.
    /// </summary>
    [Fact]
    public void The_sound_files_are_those_of_the_sound_keys() => Assert.Equal(
        typeof(Sounds).GetFields().Select(key => $"{key.GetValue(null)}.ogg").Order(),
        Directory.GetFiles(Application.ContentPath("sounds")).Select(Path.GetFileName).Order());

    [Fact]
    public void All_of_it_is_under_30_megabytes()
    {
        var files = new DirectoryInfo(GameDriver.ContentRoot).GetFiles("*", SearchOption.AllDirectories);
        Assert.InRange(files.Sum(file => file.Length), 0, 30_000_000);
    }

    private static Dictionary<string, string> TextFile(LanguageId language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(ContentFile.ReadText($"text/{language.Code()}.json"))!;

    /// <summary>The names that the game's source spells out in a certain call.</summary>
    private static List<string> Named(string pattern)
    {
        List<string> names = [.. Regex.Matches(Code, pattern).Select(match => match.Groups[1].Value)];
        // A pattern that no longer matches the source would leave the caller with nothing to check
        // and let its test pass.
        Assert.NotEmpty(names);
        return names;
    }
}
