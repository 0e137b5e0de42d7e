/*
 * Checks effects and music through what the host's audio reports: Playing gives the current sounds
 * with their volumes, and game.Sounds gives those started so far. Sounds starts the effects, while
 * SoundManager holds the music, the switches and the fades.
 */
namespace Quendale.Game.Tests.Foundation;

public sealed class SoundTests : IDisposable
{
    private readonly GameDriver game = new();

    private static SoundManager Manager => SoundManager.Instance!;

    private IEnumerable<(string Name, float Volume)> Playing => game.Host.Audio.Playing;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_fifth_effect_cuts_off_the_first_and_a_once_only_effect_never_doubles()
    {
        // Four effects fill the places, StageClear then takes that of Select, and the key Unknown
        // starts nothing. The list keeps the order of places, so StageClear comes first.
        foreach (string key in (string[])["Select", "Gear", "Swap", "Curtain", "StageClear", "Unknown"])
            Sounds.Play(key);
        Sounds.PlayOnce("Swap");
        Assert.Equal([("StageClear", 0.9f), ("Gear", 0.7f), ("Swap", 0.7f), ("Curtain", 0.7f)], Playing);

        game.Wait(1.1f);
        // Swap has ended after 1.1 seconds, so it may sound again; the refused call above is not
        // counted.
        Sounds.PlayOnce("Swap");
        Assert.Equal(2, game.Sounds.Count(name => name == "Swap"));
    }

    [Fact]
    public void The_switches_mute_at_once_and_music_goes_on_without_a_restart()
    {
        // A stored 2 does not count as on: the music runs at volume 0 and the setting ends as 0.
        Prefs.BGM.Value = 2;
        Manager.PlayBGM("BGM");
        Sounds.Click();
        Manager.IsSFXOn = false;
        Sounds.Play("Gear");
        Assert.Equal([("BGM", 0), ("ButtonClick", 0)], Playing);
        Assert.Equal(0, Prefs.BGM.Value);

        Manager.IsBGMOn = true;
        Manager.PlayBGM("BGM");
        Assert.Equal(("BGM", 1), Playing.First());
        Assert.Single(game.Sounds, "BGM");
    }

    [Fact]
    public void A_new_device_restarts_the_music_and_a_fade_that_a_scene_change_kills_still_arrives()
    {
        Manager.PlayBGM("BGM");
        game.Host.Audio.ChangeConfiguration(deviceChanged: true);
        Assert.Equal(["BGM", "BGM"], game.Sounds);
        Assert.Equal(64, game.Host.Audio.BufferSize);

        Manager.BGMVolume = 0.25f;
        game.Wait(0.1f);
        Tween.KillAll();
        // The fade was killed after 0.1 seconds, yet the volume must be the target and not a value
        // on the way.
        Assert.Equal([("BGM", 0.25f)], Playing);
    }
}
