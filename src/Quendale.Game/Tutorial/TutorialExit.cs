namespace Quendale.Game.Tutorial;

/// <summary>The ways out of the tutorial. Each marks it as seen, so that play no longer leads back into it.</summary>
internal static class TutorialExit
{
    public static bool PuzzleWaits => GameManager.New_ImageKey != -1;

    /// <summary>Goes on to the puzzle that was chosen before the tutorial, or else to the map.</summary>
    public static void Leave() =>
        SceneChange.To(PuzzleWaits ? SceneNames.Ingame : SceneNames.Main, () => Prefs.HowToPlay.IsOn = true);

    /// <summary>Goes on to the next practice picture; after the last, leaves.</summary>
    public static void Practise()
    {
        if (GameManager.HTP_ImageKey >= ImageKeys.LastPractice)
        {
            Leave();
            return;
        }

        SceneChange.To(SceneNames.HowToPlay, () =>
        {
            GameManager.HTP_ImageKey++;
            Prefs.HowToPlay.IsOn = true;
        });
    }
}
