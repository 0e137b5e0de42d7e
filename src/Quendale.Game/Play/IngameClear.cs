/*
 * Fills in the clear screen and decides where its two buttons lead. The constructor wires the
 * buttons, ShowResult writes the texts and the picture, and ButtonsReady sets the next button
 * pulsing. ShowResult reads GameManager.gridIndex as the division just cleared, and
 * NextButtonEvent later moves it on to an unfinished one.
 */
using Quendale.Game.Board.Clear;

namespace Quendale.Game.Play;

/// <summary>The clear screen of puzzle play, which leads to the picture's next division or back to the map.</summary>
public sealed class IngameClear : ClearScreen
{
    public IngameClear()
    {
        mainButton.OnClick = MainButtonEvent;
        Parts.nextButton.OnClick = NextButtonEvent;
    }

    private static MapData Progress => MainData.userData.mapDataDic[GameManager.imageKey];

    private TabButton mainButton => Parts.leftButton;

    public static void MainButtonEvent()
    {
        Sounds.Click();
        SceneChange.To(SceneNames.Main);
    }

    /// <summary>Plays the next open division, unless a reward is waiting on the map.</summary>
    public static void NextButtonEvent()
    {
        Sounds.Click();
        // Without this, a second press during the transition could move gridIndex on again and
        // skip a division.
        if (GameManager.bTransitioning)
            return;

        // The reward test comes first, so gridIndex stays put when a reward sends the player to
        // the map.
        if (!Prefs.Reward.Exists && AdvanceToOpenDivision())
            SceneChange.ToPuzzle(GameManager.imageKey, GameManager.gridIndex);
        else
            SceneChange.To(SceneNames.Main);
    }

    protected override void ShowResult()
    {
        var record = AllImageInfoData.TryGetImageInfoData(GameManager.imageKey)!;
        mainButton.Label.Text = Texts.Current.main;
        Parts.nextButton.Label.Text = Texts.Current.next;
        Parts.nameText.Text = ResultName(record, GameManager.gridIndex);
        Parts.resultImage.Sprite = record.sprites[GameManager.gridIndex];
        if (Prefs.ColorMode.IsOn)
            Parts.copyImage.Sprite = Parts.resultImage.Sprite;
    }

    protected override void ButtonsReady()
    {
        base.ButtonsReady();
        Parts.nextButton.ScaleTo(1.1f, 0.5f).Yoyo().Delayed(1);
    }

    private static bool AdvanceToOpenDivision()
    {
        bool[] complete = Progress.completeDivision;
        // Tries the other divisions in order and wraps round: with 4 of them, starting from 2, it
        // looks at 3, 0 and 1. If none is open, gridIndex is left on the last one tried.
        for (int tried = 1; tried < complete.Length; tried++)
        {
            GameManager.gridIndex = (GameManager.gridIndex + 1) % complete.Length;
            if (!complete[GameManager.gridIndex])
                return true;
        }

        return false;
    }

    /// <summary>A stage picture keeps its name secret until the map shows it whole; the first episode counts 1 to 4.</summary>
    private static string ResultName(ImageInfoData record, int division)
    {
        bool justCleared = GameManager.clearKeyList.Contains($"{record.key}");
        if (!ImageKeys.IsLarge(record.key) && (justCleared || !Progress.bClear))
            return $"{Texts.Current.ingame_title_normal} {record.key % 10} - {division + 1}";

        // While a reward exists, divisions 14, 15 and 20 of the first large picture read 1, 2 and
        // 3; otherwise 14 reads 15, its index plus one.
        int number = (record.key, division) switch
        {
            (ImageKeys.FirstLarge, 14) when Prefs.Reward.Exists => 1,
            (ImageKeys.FirstLarge, 15) when Prefs.Reward.Exists => 2,
            (ImageKeys.FirstLarge, 20) when Prefs.Reward.Exists => 3,
            (ImageKeys.FirstLarge, 21) when justCleared => 4,
            _ => division + 1,
        };
        return $"{record.GetImageName(GameManager.Language)} - {number}";
    }
}
