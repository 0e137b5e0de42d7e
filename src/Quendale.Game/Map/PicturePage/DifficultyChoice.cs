/*
 * Offers the two board sizes of a large picture and keeps the pick in GameManager.hardMode, from
 * which the highlight is always read back. MainBigSelect calls SetDifficult whenever it fills the
 * page, and Choose when a size is tapped, after which it lays the tiles out again.
 */
namespace Quendale.Game.Map.PicturePage;

/// <summary>The switch between a large picture's two board sizes.</summary>
public sealed class DifficultyChoice : Component
{
    private static readonly Color Unselected = new(0.5f, 0.5f, 0.5f);

    public required Group difficultCG { get; init; }
    public required Image easyButtonImage { get; init; }
    public required Label easyButtonText { get; init; }
    public required Image hardButtonImage { get; init; }
    public required Label hardButtonText { get; init; }
    public required Node difficultNewRT { get; init; }
    public required Node difficultNewGlow { get; init; }

    /// <summary>Offers a picture's sizes, or fades away when it has only one.</summary>
    public void SetDifficult(int key)
    {
        // A fade-out left over from the last picture ends in Hide, which would take away the group
        // that is about to be shown.
        difficultCG.KillTweens();
        if (!AllImageInfoData.HaveHardMode(key))
        {
            difficultCG.FadeTo(0, 0.3f).OnComplete(difficultCG.Hide);
            return;
        }

        difficultCG.Show();
        difficultCG.FadeTo(1, 0.3f);
        var (small, large) = AllImageInfoData.GetDifficultSize(key);
        easyButtonText.Text = $"{small} x {small}";
        hardButtonText.Text = $"{large} x {large}";
        ShowChosen();
        if (!GameManager.bShowDifficultNew && !Prefs.ShowDifficultNew.Exists)
            ShowNewBadge();
    }

    public void Choose(bool hard)
    {
        GameManager.hardMode = hard ? 1 : 0;
        // Picking the large size once stores the preference that keeps the badge from
        // SetDifficult; picking the small one leaves it unset.
        if (hard)
            Prefs.ShowDifficultNew.Value = 1;
        ShowChosen();
    }

    private void ShowChosen()
    {
        bool hard = GameManager.hardMode == 1;
        (easyButtonImage.Enabled, hardButtonImage.Enabled) = (!hard, hard);
        (easyButtonText.Color, hardButtonText.Color) = hard ? (Unselected, Color.White) : (Color.White, Unselected);
    }

    private void ShowNewBadge()
    {
        // Set before the animation starts, so that the next page to be filled does not start it
        // again.
        GameManager.bShowDifficultNew = true;
        difficultNewRT.Scaled(0).Show();
        difficultNewGlow.RotateBy(-360, 3).Eased(Ease.Linear).Looped();
        // The badge waits 0.5 s, grows for 0.3 s, stays for 1 s and shrinks for 0.3 s, about 2.1 s
        // in all. The glow loops without end, so the last step has to stop it.
        difficultNewRT.ScaleTo(1, 0.3f).Delayed(0.5f).Eased(Ease.OutBack).OnComplete(() =>
            difficultNewRT.ScaleTo(0, 0.3f).Delayed(1).Eased(Ease.InBack).OnComplete(() =>
            {
                difficultNewGlow.KillTweens();
                difficultNewRT.Hide();
            }));
    }
}
