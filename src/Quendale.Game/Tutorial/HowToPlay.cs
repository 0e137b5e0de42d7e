using Quendale.Puzzles;

namespace Quendale.Game.Tutorial;

/// <summary>
/// The eight steps of the lesson. Each changes the texts, lays out its guides, opens the board or the tool button, and waits
/// for its goal. On a practice picture it only opens both.
/// </summary>
public sealed class HowToPlay : Component
{
    private const float Fade = 0.5f;

    private static readonly Vector2 tutorialFingerCorrect = new(0.05f, -0.35f);

    public enum HTP_Step { None, Step1, Step2, Step3, Step4, Step5, Step6, Step7, Step8, Practice }

    public HTP_Step stepKind { get; private set; }

    /// <summary>Lies over the board, and blocks it while it takes hits.</summary>
    public required Image board { get; init; }
    public required Group canvasGroup { get; init; }
    public required LessonText text { get; init; }
    public required TutorialGuides guides { get; init; }
    public required TutorialFinger tutorialFinger { get; init; }
    public required Button fillAndCheckButton { get; init; }
    public required HTP_Ingame ingame { get; init; }

    protected override void OnStart() => StartRoutine(Run());

    private static Vector2 Target(ISceneObject item) => item.Node.WorldPosition + tutorialFingerCorrect;

    private static Vector2[] Across(Graphic frame) => [.. frame.Node.Children.Select(Target)];

    private static Wait FadeIn(Graphic guide, float x, float y)
    {
        guide.At(x, y).Show();
        guide.FadeTo(1, Fade).From(0);
        return Wait.Seconds(Fade);
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Frame;
        if (GameManager.HTP_ImageKey != ImageKeys.Tutorial)
        {
            stepKind = HTP_Step.Practice;
            board.TakesHits = false;
            fillAndCheckButton.Interactable = true;
            yield break;
        }

        IEnumerable<Wait>[] steps = [Step1(), Step2(), Step3(), Step4(), Step5(), Step6(), Step7(), Step8()];
        foreach (var wait in steps.SelectMany(step => step))
            yield return wait;

        canvasGroup.FadeTo(0, Fade).OnComplete(this.Hide);
    }

    private IEnumerable<Wait> Step1()
    {
        text.FitAbove(board.Node);
        canvasGroup.FadeTo(1, Fade).From(0);
        yield return Enter(HTP_Step.Step1);
        yield return AskForTool(fill: true);
    }

    private IEnumerable<Wait> Step2()
    {
        yield return Enter(HTP_Step.Step2);
        yield return FadeIn(guides.fillLine5, 0, 192);
        tutorialFinger.SetFingerAnimation(Across(guides.fillLine5), 5);
        yield return AskFor(CellState.Filled, row: 4, [0, 1, 2, 3, 4]);
    }

    private IEnumerable<Wait> Step3()
    {
        yield return Enter(HTP_Step.Step3);
        yield return FadeIn(guides.fillLine3[0], -96, 96);
        ingame.Fill(0, 3);
        yield return AskFor(CellState.Filled, row: 3, [0, 1, 2]);
    }

    private IEnumerable<Wait> Step4()
    {
        yield return Enter(HTP_Step.Step4);
        yield return FadeIn(guides.guideArrow[0].Sized(286, 75), -131, -55);
        guides.guideCheck.At(-268, 20).Show();
        ingame.Check(2, 2);
        FadeIn(guides.fillLine2[0], -144, 0);
        yield return FadeIn(guides.fillLine2[1], 144, 0);
        yield return AskForPairs(row: 2);
    }

    private IEnumerable<Wait> Step5()
    {
        yield return Enter(HTP_Step.Step5);
        yield return FadeIn(guides.guideArrow[1].Sized(151, 75), -207, -41);
        yield return FadeIn(guides.fillLine2[0], -144, -96);
        yield return FadeIn(guides.guideArrow[0].Sized(421, 75), -53.5f, -152);
        yield return FadeIn(guides.fillLine2[1], 144, -96);
        guides.guideLine[0].At(-278.5f, -97).Show();
        guides.guideLine[1].At(-261, -97).Show();
        ingame.Check(2, 1);
        yield return AskForPairs(row: 1);
        ingame.UnCheck(0, 0);
        ingame.UnCheck(4, 0);
    }

    private IEnumerable<Wait> Step6()
    {
        yield return Enter(HTP_Step.Step6);
        yield return FadeIn(guides.fillLine3[0], -96, -192);
        yield return FadeIn(guides.fillLine3[1], 96, -192);
        tutorialFinger.SetFingerAnimation(Across(guides.fillLine3[0])[1], 0);
        yield return AskFor(CellState.Filled, row: 0, [2]);
        ingame.CheckBoardAll();
    }

    private IEnumerable<Wait> Step7() => SwitchAndMark(HTP_Step.Step7, CellState.Crossed, 0, 4);

    private IEnumerable<Wait> Step8() => SwitchAndMark(HTP_Step.Step8, CellState.Filled, 1, 3);

    /// <summary>A step of two phases: taking up a tool, then using it on two cells of the bottom row.</summary>
    private IEnumerable<Wait> SwitchAndMark(HTP_Step step, CellState mark, int left, int right)
    {
        yield return Enter(step);
        yield return AskForTool(fill: mark == CellState.Filled);
        Tidy();
        FadeIn(guides.fillLine1[0], (left - 2) * TutorialGuides.CellSide, -192);
        yield return FadeIn(guides.fillLine1[1], (right - 2) * TutorialGuides.CellSide, -192);
        tutorialFinger.SetFingerAnimation(Target(guides.fillLine1[0]), 0.5f);
        tutorialFinger.AddFingerAnimation(Target(guides.fillLine1[1]), 0.5f);
        yield return AskFor(mark, row: 0, [left, right]);
        board.TakesHits = true;
    }

    /// <summary>Puts the last step away, reveals the next and empties its rows; the wait lasts until its texts are in.</summary>
    private Wait Enter(HTP_Step step)
    {
        Tidy();
        stepKind = step;
        ingame.SetMaskSize(step);
        for (int y = 0; y <= StepRules.NewRow(step); y++)
        {
            for (int x = 0; x < ingame.checker.Length; x++)
                ingame.Release(x, y);
        }

        return text.ChangeText(step);
    }

    private void Tidy()
    {
        board.TakesHits = true;
        fillAndCheckButton.Interactable = false;
        tutorialFinger.StopFingerAnimation();
        guides.HideAll();
    }

    private Wait AskForTool(bool fill)
    {
        fillAndCheckButton.Interactable = true;
        tutorialFinger.SetFingerAnimation(Target(fillAndCheckButton), 0);
        return Wait.Until(() => ingame.bFill == fill);
    }

    private Wait AskForPairs(int row)
    {
        tutorialFinger.SetFingerAnimation(Across(guides.fillLine2[0]), 0.5f);
        tutorialFinger.AddFingerAnimation(Across(guides.fillLine2[1]), 0.5f);
        return AskFor(CellState.Filled, row, [0, 1, 3, 4]);
    }

    private Wait AskFor(CellState mark, int row, int[] columns)
    {
        board.TakesHits = false;
        Predicate<int> isMarked = x => ingame.checker[x][row] == mark;
        return Wait.Until(() => Array.TrueForAll(columns, isMarked));
    }
}
