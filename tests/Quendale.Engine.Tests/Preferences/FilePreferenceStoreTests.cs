/*
 * Runs FilePreferenceStore against a real temporary folder and checks what survives on disk, what
 * is recovered and what is logged. Tests open the store through Run, which disposes it at the end,
 * so one Run after another acts as a restart of the game over the same folder. The test framework
 * makes a new instance for each case, which gives each its own folder. Log.Sink is static: the
 * constructor points it at this instance's listener and Dispose puts the null logger back.
 */
using CsCheck;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quendale.Engine.Preferences;

namespace Quendale.Engine.Tests.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// An upper limit, not a delay: SpinUntil returns as soon as the file is there.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("quendale-").FullName;
    private readonly Heard heard = new();

    public FilePreferenceStoreTests() => Log.Sink = heard;

    private string PrefsPath => Path.Combine(folder, FilePreferenceStore.FileName);

    public void Dispose()
    {
        Log.Sink = NullLogger.Instance;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        float[] floats = [1, 0, 0.1f, -3e20f, float.Epsilon, float.MaxValue];
        Run(store =>
        {
            store.SetInt("int", 1);
            store.SetString("text", "1 \"별\"\n");
            // Half of a surrogate pair, which is not valid text. No value is expected back for it;
            // the point is that the other keys are still saved.
            store.SetString("broken", "\ud800");
            store.SetFloat("nan", float.NaN);
            store.SetInt("deleted", 1);
            store.Flush();
            // The deletion and the floats come after the Flush, so closing the store has to save
            // them.
            store.DeleteKey("deleted");
            foreach (var value in floats)
                store.SetFloat($"{value}", value);
        });

        Run(store =>
        {
            // An int is not converted: read as a float it gives the fallback, -1, and read as a
            // string the empty default.
            Assert.Equal((1, -1f, ""), (store.GetInt("int"), store.GetFloat("int", -1), store.GetString("int")));
            Assert.Equal("1 \"별\"\n", store.GetString("text"));
            Assert.All(floats, value => Assert.Equal(value, store.GetFloat($"{value}", -1)));
            // Key "1" was written from the float 1, so a float without a fraction must still come
            // back as a float and not as an int.
            Assert.Equal(-1, store.GetInt("1", -1));
            Assert.False(store.HasKey("deleted") || store.HasKey("nan"));
            store.DeleteAll();
        });
        Run(store => Assert.Empty(store.Keys));
    }

    [Fact]
    public void OnlyWholeFramesReachTheDisk() => Run(store =>
    {
        store.SetInt("first", 1);
        store.Commit();
        store.SetInt("second", 2);

        // No Flush was called, so the file has to appear by a write in the background. The direct
        // WriteCommitted after it must still leave out "second", which was set after the Commit.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(PrefsPath), Patience));
        store.WriteCommitted();
        Assert.Contains("first", File.ReadAllText(PrefsPath));
        Assert.DoesNotContain("second", File.ReadAllText(PrefsPath));
    });

    [Theory]
    [InlineData("")]
    [InlineData("{\"stars\": 9")]
    [InlineData("[9]")]
    [InlineData("null")]
    public void ADamagedFileIsSetAsideAndTheFallbackUsed(string damage)
    {
        Run(store => store.SetInt("stars", 1));
        // The second save leaves the first as the fallback. Each damaged file therefore gives 1,
        // not 2, and adding 10 makes 11. In the second round the 11 is damaged and the fallback
        // must still be 1, so the end is 11 again and not 21.
        Run(store => store.SetInt("stars", 2));

        for (var time = 0; time < 2; time++)
        {
            File.WriteAllText(PrefsPath, damage);
            Run(store => Assert.Equal(1, store.GetInt("stars")));
            Run(store => store.SetInt("stars", store.GetInt("stars") + 10));
        }

        Run(store => Assert.Equal(11, store.GetInt("stars")));
        Assert.Equal([damage, damage], Directory.GetFiles(folder, "*damaged*").Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("{\"stars\": 3}")]
    [InlineData("[1]")]
    [InlineData("99999999999")]
    [InlineData("\"\\ud800\"")]
    public void AValueThatNoPreferenceHoldsIsDroppedAloneAndNamed(string odd)
    {
        Run(store => store.SetInt("stars", 1));
        // The odd value is spliced in as raw JSON. Reading 9 rather than the earlier 1 then shows
        // that the file itself was used and not the fallback.
        File.WriteAllText(PrefsPath, $$"""{"stars": 9, "odd": {{odd}}, "name": "Wren", "amount": 0.5}""");

        Run(store =>
        {
            Assert.Equal(["amount", "name", "stars"], store.Keys.Order());
            Assert.Equal((9, "Wren", 0.5f), (store.GetInt("stars"), store.GetString("name"), store.GetFloat("amount")));
        });
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
        Assert.Contains(heard.Warnings, line => line.Contains("\"odd\"") && line.Contains(odd));
    }

    [Fact]
    public void ASaveWhoseDiskWasAwayAtTheLaunchIsNotOverwritten()
    {
        Run(store => store.SetInt("stars", 900));
        var (save, away) = (File.ReadAllText(PrefsPath), folder + "-away");
        // The store opens while its folder is missing and so cannot have read the save.
        Directory.Move(folder, away);
        Run(store =>
        {
            // Move fails if the target exists, so this also relies on the store not having created
            // the folder when it opened.
            Directory.Move(away, folder);
            for (var stars = 1; stars <= 3; stars++)
            {
                store.SetInt("stars", stars);
                store.Flush();
            }
        });

        // Three flushes follow, yet just one copy is set aside, holding the old save unchanged.
        Assert.Equal([save], Directory.GetFiles(folder, "*damaged*").Select(File.ReadAllText));
    }

    [Fact]
    public void NoCorruptionStopsTheStoreFromOpening()
    {
        var good = "{\"stars\": 12, \"amount\": 0.5, \"board\": \"01\\u0041\"}"u8.ToArray();
        // Puts one to three random bytes at random places. The samples share one file, so they
        // must run on a single thread.
        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte).Array[1, 3].Sample(
            edits =>
            {
                var bytes = good.ToArray();
                foreach (var (index, value) in edits)
                    bytes[index] = value;
                File.WriteAllBytes(PrefsPath, bytes);
                // Edits may leave the JSON readable, so either outcome passes: some keys were
                // read, or the file is no longer in its place.
                Run(store => Assert.True(store.Keys.Count > 0 || !File.Exists(PrefsPath)));
            },
            iter: 200,
            threads: 1);
    }

    [Fact]
    public void ARefusedWriteIsRetriedWithoutAnotherChange() => Run(store =>
    {
        // A directory with the temporary file's name makes the write fail until it is deleted.
        var obstacle = Directory.CreateDirectory(PrefsPath + ".tmp");
        store.SetInt("stars", 3);
        store.Flush();
        Assert.False(store.WriteCommitted());
        Assert.Equal(3, store.GetInt("stars"));

        obstacle.Delete();
        // Nothing is set or flushed after the obstacle goes, so only a retry by the store itself
        // can create the file.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(PrefsPath), Patience));
    });

    [Fact]
    public void ARestingFrameAllocatesNothing() => Run(store =>
    {
        // The first frame really changes the value and pays the one-time costs; the second sets
        // the same value again and is the one measured. The count covers this thread alone, so
        // work on another thread does not disturb it.
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            store.SetInt("stars", 3);
            _ = (store.GetInt("stars"), store.GetFloat("stars"), store.GetString("none"), store.HasKey("none"));
            store.Commit();
        }
    });

    /// <summary>
    /// Disposal also happens when an assertion throws, and it saves what is still pending, which
    /// tests that never call Flush depend on.
    /// </summary>
    private void Run(Action<FilePreferenceStore> play)
    {
        using var store = new FilePreferenceStore(folder);
        play(store);
    }

    private sealed class Heard : Microsoft.Extensions.Logging.ILogger
    {
        public List<string> Warnings { get; } = [];

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// Lets callers that ask first go ahead; Log then keeps the warnings alone.
        /// </summary>
        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
        {
            if (level == LogLevel.Warning)
                Warnings.Add(format(state, cause));
        }
    }
}
