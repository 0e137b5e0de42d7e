/*
 * Looks up interface texts by key, with English as the fallback. Each property calls Named, which
 * receives the property's own name from the compiler and passes it to the indexer; the indexer
 * asks Find, which tries this table and then the English one. A key found in neither makes the
 * indexer throw, while GetStory and GetHowToPlayStep return an empty string instead. Nothing is
 * checked when a table is built, so a missing text shows up only when it is read.
 */
using System.Runtime.CompilerServices;

namespace Quendale.Game.Foundation.Data;

/// <summary>One language's interface texts. A text that it lacks is taken from the English table.</summary>
public sealed class LocalizationData(IReadOnlyDictionary<string, string> texts, LocalizationData? english)
{
    /// <summary>
    /// The property's name is the key, so this reads "play". Renaming a property changes the key it
    /// looks up, and the content files must change with it.
    /// </summary>
    public string play => Named();
    public string account => Named();
    public string normal => Named();
    public string play_rest_puzzle => Named();
    public string storybook_collection => Named();
    public string stageclear => Named();
    /// <summary>
    /// The three z's are part of the key; another spelling here would look up another text.
    /// </summary>
    public string play_next_puzzzle => Named();
    public string reset_complete => Named();
    public string tutorial_questionmark => Named();
    public string episode => Named();
    public string bgm => Named();
    public string sfx => Named();
    public string privacy_policy => Named();
    public string terms_of_service => Named();
    public string change => Named();
    /// <summary>
    /// AllLocalizationData.TryGetLanguage reads each of these six names from the table of the
    /// language it names, so the German table's language_german is the one shown. Korean has no
    /// property here because that method writes its name out itself.
    /// </summary>
    public string language_japanese => Named();
    public string language_german => Named();
    public string language_spanish => Named();
    public string language_french => Named();
    public string language_traditional_chinese => Named();
    public string language_english => Named();
    public string reset_all_data => Named();
    public string system => Named();
    public string close => Named();
    public string option => Named();
    public string agree_all => Named();
    public string controlpad => Named();
    public string howtoplay => Named();
    public string color => Named();
    public string life => Named();
    public string control_speed => Named();
    public string control_speed_slow => Named();
    public string control_speed_medium => Named();
    public string control_speed_fast => Named();
    public string uilocation => Named();
    public string howtocontrol => Named();
    public string cancel_selection => Named();
    public string cancel_selection_multitouch => Named();
    public string cancel_selection_desc1 => Named();
    public string cancel_selection_stylus => Named();
    public string cancel_selection_desc2 => Named();
    public string zoom_inout => Named();
    public string acczoom_inout_descount => Named();
    public string zoom_move => Named();
    public string zoom_move_desc => Named();
    public string zoom_select => Named();
    public string zoom_select_desc => Named();
    public string view_more => Named();
    public string confirm => Named();
    public string main => Named();
    public string notifiction => Named();
    public string reset_game => Named();
    public string google_account => Named();
    public string execute => Named();
    public string recommend_login => Named();
    public string cloud_loading => Named();
    public string sign_in => Named();
    public string success => Named();
    public string failure => Named();
    public string re_login => Named();
    public string reset => Named();
    public string stage_failed => Named();
    public string tap_again_to_finish => Named();
    public string next => Named();
    public string practice => Named();
    /// <summary>
    /// The bare word is a C# keyword; the underscore is part of the key too, which is "_continue".
    /// </summary>
    public string _continue => Named();
    public string main_screen => Named();
    public string reset_all_data_desc => Named();
    public string language => Named();
    public string guest_login => Named();
    public string google_login => Named();
    /// <summary>
    /// The tables loaded from JSON compare keys with their case, so this one is "Difficulty", not
    /// "difficulty".
    /// </summary>
    public string Difficulty => Named();
    public string Easy => Named();
    public string Medium => Named();
    public string Hard => Named();
    public string fail_restart => Named();
    public string upload_cloud => Named();
    public string achievement => Named();
    public string login => Named();
    public string service => Named();
    public string cancel => Named();
    public string game_start => Named();
    public string auto_playing => Named();
    public string detail_setting => Named();
    public string auto_check => Named();
    public string auto_fill => Named();
    public string need_to_solve_puzzle => Named();
    public string howtoplay_title => Named();
    public string step => Named();
    public string still_left => Named();
    public string continue2 => Named();
    public string ingame_title_normal => Named();
    public string ingame_title_story => Named();
    public string loading => Named();
    public string tap_to_start => Named();

    /// <summary>Any text by its key, such as those that only one screen uses.</summary>
    public string this[string key] =>
        Find(key) ?? throw new ContentException($"The content file text/en.json has no text \"{key}\".");

    /// <summary>The story of an episode, counted from 0: "story1" and so on. Empty when there is none.</summary>
    public string GetStory(int num) => Find($"story{num + 1}") ?? "";

    /// <summary>The lesson of a tutorial step: "howtoplay_step1" to "howtoplay_step8". Empty for any other number.</summary>
    public string GetHowToPlayStep(int step) => Find($"howtoplay_step{step}") ?? "";

    /// <summary>
    /// A missing key gives null and moves on to English: a German table without "play" returns
    /// english.Find("play"). The English table has no fallback of its own, so the search ends
    /// there. An empty text counts as present and is not replaced.
    /// </summary>
    private string? Find(string key) => texts.GetValueOrDefault(key) ?? english?.Find(key);

    /// <summary>
    /// Properties must leave the argument out, since the compiler fills in the name of the direct
    /// caller; a helper method in between would pass its own name instead.
    /// </summary>
    private string Named([CallerMemberName] string key = "") => this[key];
}
