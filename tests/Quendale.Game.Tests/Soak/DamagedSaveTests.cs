/*
 * Feeds the game damaged data by four routes: mutated save strings, broken preference files,
 * preferences of wild values, and broken cloud documents. In each case the progress already on the
 * device must survive, or at most grow. The tests that need files work in a temporary folder,
 * which Dispose deletes with all that the stores and the local services wrote there. The damaged
 * values come from Mutations, and SoakSize decides how many are tried.
 */
using Microsoft.Extensions.Logging;
using Quendale.Engine.Preferences;
using Quendale.Game.Tests.Online;
using Quendale.Harness.Online;
using Quendale.LocalServices;

namespace Quendale.Game.Tests.Soak;

public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Loads as episode 6 reached and the first seven divisions of picture 7000 completed; the 6
    /// and 7 expected below come from here.
    /// </summary>
    private const string Save = "123*6|7|1C^2P02";

    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees the files of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quendale").FullName;

    private string PrefsFile => Path.Combine(folder, FilePreferenceStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_mutated_save_string_is_rejected_whole_or_only_adds_progress()
    {
        using var game = new GameDriver();
        // A fixed seed, so a failing text turns up again at the same step.
        var random = new Random(1);
        int count = SoakSize.Of(bounded: 5000, full: 100_000), accepted = 0;
        for (int i = 0; i < count; i++)
        {
            MainData.ResetData();
            Assert.True(MainData.LoadUserData(random.SoundSave(), cloud: false));
            // The mutated text comes from a second save, not the one just loaded, so an accepted
            // text may be ahead of the present progress or behind it.
            var (before, stored, text) = (new ProgressMark(), Prefs.UserData.Value, random.Mutate(random.SoundSave()));

            if (!MainData.LoadUserData(text, cloud: i % 2 == 0))
            {
                // Rejection has to leave both the progress in memory and the stored string as they
                // were.
                Assert.True(before.IsCurrent && Prefs.UserData.Value == stored, $"\"{text}\" was rejected, and left a trace.");
                continue;
            }

            accepted++;
            before.AssertNothingLost();
            (var merged, stored) = (new ProgressMark(), Prefs.UserData.Value);
            // Forgets everything and loads what was stored, which must lead to the same progress
            // as the merge did in memory.
            MainData.ResetData();
            Assert.True(MainData.LoadUserData(stored, cloud: false) && merged.IsCurrent, $"\"{text}\" was not stored as merged.");
        }

        // Guards the generator: of 5000 texts, 500 to 4500 must be accepted, or one of the two
        // branches would hardly be tested.
        Assert.InRange(accepted, count / 10, count * 9 / 10);
    }

    [Fact]
    public void A_damaged_preference_file_is_set_aside_whole_and_a_foreign_value_only_is_left_out()
    {
        string sound = $$"""{"BGM": 0, "7001_2_AnswerAmount": 0.5, "UserData": "{{Save}}"}""";
        // Each proper prefix, from the empty text to the one lacking only its last brace, then
        // values that are not an object, then zero bytes. An empty object is left out because it
        // is valid JSON of the right type.
        string[] damaged =
        [
            .. Enumerable.Range(0, sound.Length).Select(length => sound[..length]),
            .. Mutations.ForeignJsonValues.Where(value => value != "{}"),
            new string('\0', sound.Length),
        ];
        // Holds UserData alone, while the sound text has three keys, so the list of keys shows
        // that the values came from the backup and not from the damaged file.
        File.WriteAllText(PrefsFile + ".bak", $$"""{"UserData": "{{Save}}"}""");
        foreach (string text in damaged)
        {
            File.WriteAllText(PrefsFile, text);
            using var store = new FilePreferenceStore(folder);

            Assert.Equal(["UserData"], store.Keys);
            Assert.Equal(Save, store.GetString("UserData"));
            Assert.Equal(text, File.ReadAllText(PrefsFile + ".damaged1"));
            // Removed so that the next round finds the copy it made itself under this name.
            File.Delete(PrefsFile + ".damaged1");
        }

        foreach (string value in Mutations.ForeignJsonValues)
        {
            File.WriteAllText(PrefsFile, sound.Replace("0.5", value));
            using var store = new FilePreferenceStore(folder);

            // The default of 1 differs from the stored 0, so getting 0 proves that the neighbours
            // of the foreign value were kept.
            Assert.Equal((0, Save), (store.GetInt("BGM", 1), store.GetString("UserData")));
            Assert.False(store.HasKey("7001_2_AnswerAmount") || File.Exists(PrefsFile + ".damaged1"), value);
        }
    }

    /// <summary>The short form gives every key the same value at once; the full one also tries each key alone.</summary>
    [Fact]
    public void Wrongly_typed_and_wild_preferences_can_be_played_with_in_every_scene()
    {
        var board = PlayDataKeys.Normal(7000, 7);
        // The names are read by reflection, so a property added to Prefs is tried as well; it must
        // be a StoredKey or the cast fails. UserData is left out because PlayWith writes its own.
        string[] keys =
        [
            .. typeof(Prefs).GetProperties().Select(property => ((StoredKey)property.GetValue(null)!).Name).Except(["UserData"]),
            Prefs.FirstOpen(6).Name, board.Board.Name, board.Life.Name, board.AnswerAmount.Name,
        ];
        // The first group holds all the keys together and is the only one that the short form
        // takes.
        string[][] groups = [keys, .. keys.Select(key => new[] { key })];

        foreach (string[] group in groups.Take(SoakSize.Of(bounded: 1, full: groups.Length)))
            Assert.All(Mutations.JsonValues, value => PlayWith(string.Concat(group.Select(key => $", \"{key}\": {value}"))));
    }

    [Fact]
    public void A_damaged_cloud_document_takes_nothing_from_the_device()
    {
        string sound = """{"Save":"456*8|3|1C"}""";
        // The short form cuts the sound text of 21 characters at 0, 10 and 20; the full form cuts
        // it at each length.
        string[] documents =
        [
            .. Mutations.ForeignJsonValues.Concat(["7", "\"\"", "\"1*99|0|\"", "\"1*8|3|1P9\""])
                .Select(value => $$"""{"Save":{{value}}}"""),
            "[]", "null", "{}",
            .. Enumerable.Range(0, sound.Length).Where(length => length % SoakSize.Of(bounded: 10, full: 1) == 0)
                .Select(length => sound[..length]),
        ];
        var install = new Install(new LocalServiceSettings(folder, "Wren"));
        // Signs in and saves once, so that the cloud folder holds the one user document that the
        // launches overwrite.
        install.Run(game =>
        {
            Prefs.UserData.Value = Save;
            game.PassTitle(signIn: true);
            MainData.SaveUserData(cloud: true);
        });
        string file = Directory.GetFiles(Path.Combine(folder, "cloud", "users")).Single();

        Assert.All(documents, document => Assert.Equal((6, 7), LaunchWith(document)));
        // The counter-check: a sound document does change the progress, so the launches above
        // really read the file. It comes last because its gain stays on the device.
        Assert.Equal((8, 0), LaunchWith(sound));

        (int Episode, int FirstOpen) LaunchWith(string document)
        {
            File.WriteAllText(file, document);
            (int, int) progress = default;
            install.Run(game =>
            {
                Prefs.LoadFireStoreData.Delete();
                game.PassTitle();
                Assert.Empty(game.Log.At(LogLevel.Error));
                progress = (GameManager.reachEpisodeNum, Math.Max(0, MainData.userData.mapDataDic[7000].FirstOpenDivision));
            });
            return progress;
        }
    }

    /// <summary>
    /// The entries are appended to the fixed ones, so they must begin with a comma. The route then
    /// passes through the map, picture page, board, tutorial and ending.
    /// </summary>
    private void PlayWith(string entries)
    {
        int pad = entries.Contains("ControlPad") ? 1 : 0;
        File.WriteAllText(PrefsFile, $$"""{"UserData": "{{Save}}", "AutoLogin": 0, "ControlPad": {{pad}}{{entries}}}""");
        using var store = new FilePreferenceStore(folder);
        var host = GameDriver.NewHost();
        host.Preferences = store;
        using var game = new GameDriver(host) { FrameTime = Time.MaxDelta };
        game.ReturnToMap();
        game.OpenPicturePage();
        game.Screenshot(width: 54).Dispose();
        game.OpenTile(7);
        game.Wait(2);
        game.Screenshot(width: 54).Dispose();
        if (SceneManager.FindAll<Popup>().Count > 0)
            game.PressKey(Key.Back);
        game.Wait(1);
        game.Loop.Input.KeyDown(Key.Right);
        game.Wait(1);
        game.Loop.Input.KeyUp(Key.Right);

        // A board stored with no lives has failed, and Escape has left it.
        if (game.Scene == SceneNames.Ingame)
            game.Stroke(new(0, 0), new(5, 0));
        game.ReturnToMap();
        game.JumpToTutorial();
        game.ReturnToMap();
        game.JumpTo(SceneNames.Ending, from: SceneNames.Main);
        game.AssertNotStranded();

        Assert.Equal(6, GameManager.reachEpisodeNum);
        // The board opened is the eighth division, and playing on it may complete it.
        Assert.InRange(MainData.userData.mapDataDic[7000].CompletedCount, 7, 8);
        Assert.Empty(game.Log.At(LogLevel.Error));
    }
}
