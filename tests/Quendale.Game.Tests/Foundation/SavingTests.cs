/*
 * Runs the game on a real FilePreferenceStore in a temporary folder and checks what the player is
 * told when a save cannot be written or read. Launch puts the store into a host before the game is
 * built on it. One test makes writes fail through the refusal field, and the others put damaged
 * files in the folder before the store opens. Each store must be closed before Dispose deletes the
 * folder.
 */
using Quendale.Engine.Preferences;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Foundation;

/// <summary>Progress that does not reach the disk is never lost without a word to the player.</summary>
public sealed class SavingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quendale").FullName;
    /// <summary>
    /// Null lets writes through; otherwise the store's mayWrite callback throws it. The callback
    /// reads the field at each call, so a test can change it midway.
    /// </summary>
    private Exception? refusal;

    private string PrefsFile => Path.Combine(folder, FilePreferenceStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each cause is paired with the key of the text it must bring up. The IOException rows carry
    /// the platform's own error code, an HRESULT on Windows and an errno elsewhere; unchecked is
    /// needed because 0x80070070 does not fit in an int.
    /// </summary>
    public static TheoryData<Exception, string> Refusals => new()
    {
        { new IOException("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28), "unsaved_full" },
        { new IOException("Read-only file system", OperatingSystem.IsWindows() ? unchecked((int)0x80070013) : 30), "unsaved_read_only" },
        { new UnauthorizedAccessException("Access denied"), "unsaved_not_allowed" },
        { new FolderLockException("quendale.lock is a folder", new UnauthorizedAccessException()), "unsaved_no_lock" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void While_the_disk_refuses_saves_the_player_is_told_why_and_where_until_one_lands(Exception cause, string reason)
    {
        using var store = new FilePreferenceStore(folder, mayWrite: () => refusal is null ? true : throw refusal);
        using var game = Launch(store);
        game.PassTitle();
        Assert.False(game.Shows(Texts.Current["unsaved_title"]));

        refusal = cause;
        game.Solve(1001);
        MainData.SaveUserData(cloud: false);
        game.WaitUntil(() => game.Shows(Texts.Current["unsaved_title"]));
        Assert.True(game.Shows(Texts.Current[reason]) && game.Shows(PrefsFile));

        // It folds into a line, says it all again on the next scene, and goes once the disk takes the save that is owed.
        game.Wait(6);
        Assert.True(game.Shows(Texts.Current["unsaved_title"]) && !game.Shows(Texts.Current[reason]));
        game.JumpToPuzzle(1001, 0);
        Assert.True(game.Shows(Texts.Current[reason]));
        refusal = null;
        // Writes the owed save at once and returns true when it lands. The frame after it lets the
        // notice react.
        Assert.True(store.WriteCommitted());
        game.Step();
        Assert.False(game.Shows(Texts.Current["unsaved_title"]));
        Assert.Contains(Prefs.UserData.Value, File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_damaged_save_with_nothing_to_fall_back_on_is_named_once_with_where_it_was_set_aside()
    {
        // The JSON breaks off inside a string and the backup is empty, so neither file can be
        // read.
        File.WriteAllText(PrefsFile, "{ \"UserData\": \"123*6|7|");
        File.WriteAllText(PrefsFile + ".bak", "");
        string aside = PrefsFile + ".damaged1";
        // The block closes this store before a second one opens on the same folder.
        using (var store = new FilePreferenceStore(folder))
        {
            using var game = Launch(store);
            game.WaitUntil(() => game.Shows(Texts.Current["unread_desc"]));
            Assert.True(game.Shows(aside));

            game.Click(Texts.Current.confirm);
            game.Wait(1);
            Assert.False(game.Shows(Texts.Current["unread_desc"]));
            game.PassTitle();
            Assert.False(game.Shows(Texts.Current["unread_desc"]));
        }

        // The text set aside must match the damaged one exactly, so that it can still be examined
        // or rescued.
        Assert.Equal("{ \"UserData\": \"123*6|7|", File.ReadAllText(aside));
        using (var store = new FilePreferenceStore(folder))
        {
            using var game = Launch(store);
            game.PassTitle();
            Assert.False(game.Shows(Texts.Current["unread_desc"]));
        }
    }

    [Fact]
    public void A_damaged_save_that_the_previous_one_stands_in_for_is_not_named()
    {
        File.WriteAllText(PrefsFile + ".bak", "{ \"UserData\": \"123*6|7|\", \"AutoLogin\": 0 }");
        File.WriteAllText(PrefsFile, "{ torn");
        using var store = new FilePreferenceStore(folder);
        using var game = Launch(store);
        game.PassTitle();

        Assert.False(game.Shows(Texts.Current["unread_desc"]));
        // Only the backup says 6, so this shows that its progress was really loaded and not just
        // that the message stayed away.
        Assert.Equal(6, GameManager.reachEpisodeNum);
    }

    private static GameDriver Launch(IPreferenceStore store)
    {
        var host = GameDriver.NewHost();
        // Has to come before the constructor, which starts the game on this host.
        host.Preferences = store;
        return new GameDriver(host);
    }
}
