/*
 * Adapts the shared clear screen to the tutorial: the constructor routes the left button to more
 * practice and the next button to leaving, both through TutorialExit, and ShowResult fills in the
 * texts and the picture.
 */
using Quendale.Game.Board.Clear;

namespace Quendale.Game.Tutorial;

/// <summary>The tutorial's clear screen, which offers more practice or the way out.</summary>
public sealed class HTP_IngameClear : ClearScreen
{
    public HTP_IngameClear()
    {
        practiceButton.OnClick = PracticeButtonEvent;
        Parts.nextButton.OnClick = NextButtonEvent;
    }

    private TabButton practiceButton => Parts.leftButton;

    public static void PracticeButtonEvent()
    {
        Sounds.Click();
        TutorialExit.Practise();
    }

    public static void NextButtonEvent()
    {
        Sounds.Click();
        TutorialExit.Leave();
    }

    protected override void ShowResult()
    {
        // HowToPlayScene.Build throws when this key has no record, so the lookup is taken as
        // non-null here.
        var record = AllImageInfoData.TryGetImageInfoData(GameManager.HTP_ImageKey)!;
        practiceButton.Label.Text = Texts.Current.practice;
        Parts.nextButton.Label.Text = TutorialExit.PuzzleWaits ? Texts.Current.next : Texts.Current.main;
        Parts.nameText.Text = record.GetImageName(GameManager.Language);
        Parts.resultImage.Sprite = record.sprites[0];
    }
}
