/*
 * Runs the lesson as a chain of steps driven by OnUpdate. Begin starts at Step1 or, on a practice
 * picture, opens the board and the tool and stops. Enter switches the step and, once its texts
 * have faded in, runs a set-up that shows guides and opens the board or the tool button, while
 * completeAction holds what comes next. Each frame OnUpdate asks StepRules whether the goal is
 * met, then closes both inputs and runs that action. Steps 7 and 8 have two phases, first the
 * tool, then the cells.
 */
namespace Quendale.Game.Tutorial;

/// <summary>
/// The eight steps of the lesson. Each changes the texts, lays out its guides, opens the board or the tool button, and leads on
/// to the next when its goal is met. On a practice picture it only opens both.
/// </summary>
public sealed class HowToPlay : Component
{
    private const float Fade = 0.5f;

    private static readonly Vector2 tutorialFingerCorrect = new(0.05f, -0.35f);

    /// <summary>What follows once the current step's goal is met.</summary>
    private Action? completeAction;

    /// <summary>
    /// LessonText casts a step to int for both its number and its text, so Step1 to Step8 must keep
    /// the values 1 to 8.
    /// </summary>
    public enum HTP_Step { None, Step1, Step2, Step3, Step4, Step5, Step6, Step7, Step8, Practice }

    public HTP_Step stepKind { get; private set; }

    /// <summary>Lies over the board, and blocks it while it takes hits.</summary>
    public required Image board { get; init; }
    public required Group canvasGroup { get; init; }
    public required LessonText text { get; init; }
    public required TutorialGuides guides { get; init; }
    public required TutorialFinger tutorialFinger { get; init; }
    public required Button fillAndCheckButton { get; init; }

    /// <summary>The board, which introduces itself as it is made.</summary>
    public HTP_Ingame ingame
    {
        get => field ?? throw new InvalidOperationException("The lesson has no board.");
        internal set;
    }

    public Vector2 BoardLocationOnScreen => Camera.Of(board).WorldToScreenPoint(board.Node.WorldPosition);

    protected override void OnStart() => StartRoutine(Begin());

    protected override void OnUpdate()
    {
        if (completeAction is not { } done || !StepRules.IsMet(stepKind, ingame, fillAndCheckButton.Interactable))
            return;

        // Cleared before the call, because the action usually stores its successor here; clearing
        // afterwards would wipe that and stall the lesson.
        completeAction = null;
        board.TakesHits = true;
        fillAndCheckButton.Interactable = false;
        done();
    }

    private static Vector2 Target(ISceneObject item) => item.Node.WorldPosition + tutorialFingerCorrect;

    private static Vector2[] Across(Graphic frame) => [.. frame.Node.Children.Select(Target)];

    /// <summary>
    /// Starts the fade at once and returns a wait of the same length: a routine that yields it
    /// shows its guides one after another, and one that drops it lets the next guide begin
    /// alongside.
    /// </summary>
    private static Wait FadeIn(Graphic guide, float x, float y)
    {
        guide.At(x, y).Show();
        guide.FadeTo(1, Fade).From(0);
        return Wait.Seconds(Fade);
    }

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.Frame;
        if (GameManager.HTP_ImageKey == ImageKeys.Tutorial)
        {
            Step1();
            yield break;
        }

        stepKind = HTP_Step.Practice;
        OpenBoard();
        fillAndCheckButton.Interactable = true;
    }

    private void Step1()
    {
        text.FitAbove(board.Node);
        canvasGroup.FadeTo(1, Fade).From(0);
        Enter(HTP_Step.Step1, AskForTool, done: Step2);
    }

    private void Step2() => Enter(HTP_Step.Step2, () => StartRoutine(AskForWholeRow()), done: Step3);

    private void Step3() => Enter(HTP_Step.Step3, () => StartRoutine(AskForRestOfRun()), done: Step4);

    private void Step4() => Enter(HTP_Step.Step4, () => StartRoutine(ExplainGap()), done: Step5);

    private void Step5() => Enter(HTP_Step.Step5, () => StartRoutine(ExplainFullWidth()), done: () =>
    {
        // These are the two bottom corners, the very cells that Step7_2 later asks for, so no
        // cross may stay on them.
        ingame.UnCheck(0, 0);
        ingame.UnCheck(4, 0);
        Step6();
    });

    private void Step6() => Enter(HTP_Step.Step6, () => StartRoutine(ExplainOverlap()), done: () =>
    {
        // Has to precede Step7: while stepKind is still Step6 the lines are judged with autoFill
        // false, and afterwards it would be true.
        ingame.CheckBoardAll();
        Step7();
    });

    private void Step7() => Enter(HTP_Step.Step7, AskForTool, done: Step7_2);

    /// <summary>
    /// Bypasses Enter, so the step, its texts and the mask stay as they are. The tool button was
    /// open in the first phase and has just been closed by OnUpdate, so the flag passed to
    /// StepRules.IsMet differs between the two phases.
    /// </summary>
    private void Step7_2() => EnterSecondPhase(reach: 192, done: Step8);

    private void Step8() => Enter(HTP_Step.Step8, AskForTool, done: Step8_2);

    /// <summary>
    /// The last action stores no successor, so OnUpdate has nothing left to watch while the panel
    /// fades out and hides.
    /// </summary>
    private void Step8_2() => EnterSecondPhase(reach: 96, done: () => canvasGroup.FadeTo(0, Fade).OnComplete(this.Hide));

    /// <summary>Puts the last step away, reveals the next and empties its rows. The set-up runs once its texts are in.</summary>
    private void Enter(HTP_Step step, Action setUp, Action done)
    {
        tutorialFinger.StopFingerAnimation();
        guides.HideAll();
        stepKind = step;
        ingame.SetMaskSize(step);
        // A negative NewRow empties nothing, while a result of 3 would empty rows 0 to 3.
        for (int y = 0; y <= StepRules.NewRow(step); y++)
        {
            for (int x = 0; x < ingame.checker.Length; x++)
                ingame.Release(x, y);
        }

        text.ChangeText(step, setUp);
        completeAction = done;
    }

    /// <summary>With the tool taken up, asks for the two cells of the bottom row that lie this far from its middle.</summary>
    private void EnterSecondPhase(float reach, Action done)
    {
        tutorialFinger.StopFingerAnimation();
        StartRoutine(AskForTwoCells(reach));
        completeAction = done;
    }

    private void AskForTool()
    {
        fillAndCheckButton.Interactable = true;
        tutorialFinger.SetFingerAnimation(Target(fillAndCheckButton), 0);
    }

    private IEnumerator<Wait> AskForWholeRow()
    {
        yield return FadeIn(guides.fillLine5, 0, 192);
        tutorialFinger.SetFingerAnimation(Across(guides.fillLine5), 5);
        OpenBoard();
    }

    private IEnumerator<Wait> AskForRestOfRun()
    {
        // Guide positions step by 96 per cell from the middle cell (2, 2), so this frame covers
        // columns 0 to 2 of row 3. The first of them is filled here, which leaves the player the
        // other two.
        yield return FadeIn(guides.fillLine3[0], -96, 96);
        ingame.Fill(0, 3);
        OpenBoard();
    }

    private IEnumerator<Wait> ExplainGap()
    {
        yield return FadeIn(guides.guideArrow[0].Sized(286, 75), -131, -55);
        guides.guideCheck.At(-268, 20).Show();
        ingame.Check(2, 2);
        // This wait is dropped so that both pairs, columns 0 and 1 and columns 3 and 4, fade in
        // together on either side of the cross.
        FadeIn(guides.fillLine2[0], -144, 0);
        yield return FadeIn(guides.fillLine2[1], 144, 0);
        AskForPairs();
    }

    private IEnumerator<Wait> ExplainFullWidth()
    {
        yield return FadeIn(guides.guideArrow[1].Sized(151, 75), -207, -41);
        yield return FadeIn(guides.fillLine2[0], -144, -96);
        yield return FadeIn(guides.guideArrow[0].Sized(421, 75), -53.5f, -152);
        yield return FadeIn(guides.fillLine2[1], 144, -96);
        guides.guideLine[0].At(-278.5f, -97).Show();
        guides.guideLine[1].At(-261, -97).Show();
        ingame.Check(2, 1);
        AskForPairs();
    }

    private IEnumerator<Wait> ExplainOverlap()
    {
        // Both three-cell frames lie on row 0, one over columns 0 to 2 and the other over 2 to 4,
        // so they overlap on the middle cell.
        yield return FadeIn(guides.fillLine3[0], -96, -192);
        yield return FadeIn(guides.fillLine3[1], 96, -192);
        tutorialFinger.SetFingerAnimation(Across(guides.fillLine3[0])[1], 0);
        OpenBoard();
    }

    private IEnumerator<Wait> AskForTwoCells(float reach)
    {
        // A reach of 192 is two cells from column 2 and marks columns 0 and 4; a reach of 96 marks
        // columns 1 and 3.
        FadeIn(guides.fillLine1[0], -reach, -192);
        yield return FadeIn(guides.fillLine1[1], reach, -192);
        tutorialFinger.SetFingerAnimation(Target(guides.fillLine1[0]), 0.5f);
        tutorialFinger.AddFingerAnimation(Target(guides.fillLine1[1]), 0.5f);
        OpenBoard();
    }

    private void AskForPairs()
    {
        tutorialFinger.SetFingerAnimation(Across(guides.fillLine2[0]), 0.5f);
        tutorialFinger.AddFingerAnimation(Across(guides.fillLine2[1]), 0.5f);
        OpenBoard();
    }

    private void OpenBoard() => board.TakesHits = false;
}
