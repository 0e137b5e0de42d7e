using Quendale.Engine.Preferences;

namespace Quendale.Harness.Screens;

/// <summary>What the player is told when saving fails: each reason over the terms, and the disk that filled over the map.</summary>
public sealed class SavingScreens : IScreenSet
{
    private const string Folder = "/home/wren/.local/share/Quendale";

    public IEnumerable<GalleryScreen> Screens =>
    [
        .. Enum.GetValues<SaveFault>().Select(fault => new GalleryScreen(
            $"saving-{fault.ToString().ToLowerInvariant()}",
            game => game.Wait(3),
            () => new TroubledStore(new($"{Folder}/prefs.json", fault)))),
        new("saving-on-the-map", game =>
            {
                game.JumpTo(SceneNames.Main);
                game.Wait(3);
            },
            () => new TroubledStore(new($"{Folder}/prefs.json", SaveFault.DiskFull))),
        new("saving-folded", game =>
            {
                game.JumpTo(SceneNames.Main);
                game.Wait(8);
            },
            () => new TroubledStore(new($"{Folder}/prefs.json", SaveFault.ReadOnly))),
        new("saving-unread", game => game.Wait(6), () => new TroubledStore(setAside: $"{Folder}/prefs.json.damaged1")),
    ];

    /// <summary>A store in memory that says what a disk in trouble would.</summary>
    private sealed class TroubledStore(SaveTrouble? trouble = null, string? setAside = null) : MemoryPreferenceStore
    {
        public override SaveTrouble? Trouble => trouble;

        public override string? SetAside => setAside;
    }
}
