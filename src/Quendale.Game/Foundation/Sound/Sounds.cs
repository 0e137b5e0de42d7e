/*
 * Names each sound by a key that is also its file name, and builds the manager that plays them.
 * CreateManager turns the keys into loaded clips, the music apart from the effects, and the play
 * methods later pass the same keys to the manager's current instance.
 */
using Quendale.Engine.Audio;

namespace Quendale.Game.Foundation.Sound;

/// <summary>The game's sound keys, each a file in content/sounds, and the short way to play them.</summary>
public static class Sounds
{
    public const string BGM = "BGM";
    public const string ButtonClick = "ButtonClick";
    public const string Popup = "Popup";
    public const string StoryBook = "StoryBookCollection_Popup";
    public const string Select = "Select";
    public const string Curtain = "Curtain";
    public const string Gear = "Gear";
    public const string OpenMainPage = "OpenMainPage";
    public const string Swap = "Swap";
    public const string StageClear = "StageClear";
    public const string StageFail = "StageFail";
    public const string RewardDropBox = "RewardDropBox";
    public const string RewardOpenBox = "RewardOpenBox";
    public const string RewardTouchCard = "RewardTouchCard";
    public const string BigMapClearEffect = "BigMapClearEffect";
    public const string StarRating = "NormalMap_StarRating";
    public const string NormalMapClear = "NormalMapClear";
    public const string StageParticleEffect = "StageParticleEffect";

    /// <summary>
    /// A new effect key must be listed here too, since only these are checked and handed to the
    /// manager as effects. BGM is left out because it goes in the music list.
    /// </summary>
    public static IReadOnlyList<string> Effects { get; } =
    [
        ButtonClick, Popup, StoryBook, Select, Curtain, Gear, OpenMainPage, Swap, StageClear, StageFail, RewardDropBox,
        RewardOpenBox, RewardTouchCard, BigMapClearEffect, StarRating, NormalMapClear, StageParticleEffect,
    ];

    public static void Click() => Play(ButtonClick);

    /// <summary>
    /// With no manager instance the call does nothing, so callers need no check of their own.
    /// </summary>
    public static void Play(string key, float delay = 0) => SoundManager.Instance?.PlaySFX(key, delay, bLoop: false);

    /// <summary>Plays an effect unless it is playing already.</summary>
    public static void PlayOnce(string key) => SoundManager.Instance?.PlaySFXOnce(key, 0, bLoop: false);

    internal static SoundManager CreateManager() =>
        new() { loadingBGMSoundInfos = [Info(BGM)], loadingSFXSoundInfos = [.. Effects.Select(Info)] };

    /// <summary>
    /// The var pattern matches whatever it is given and only names the path, so the existence check
    /// decides. A missing file throws while the manager is being built, not when the sound is first
    /// played.
    /// </summary>
    private static LoadingSoundInfo Info(string key) => $"sounds/{key}.ogg" is var file && ContentFile.Exists(file)
        ? new LoadingSoundInfo(key, new AudioClip(key, Application.ContentPath(file)))
        : throw new ContentException($"The content file {file} is missing.");
}
