/*
 * Shows one division of a large picture and starts its puzzle when tapped. TileBoard calls Init on
 * each tile first, which sets the record, the look and the click handler, and then
 * DifficultModeChange, which settles whether the piece of a cleared picture covers the
 * illustration. ClearEffect and ActiceGift animate on top of that state, so they have to come
 * after Init. The same tiles are used again for each picture, so Init also stops what the last one
 * left running.
 */
using Quendale.Game.Map.Divisions;
using Quendale.Game.Map.Notice;

namespace Quendale.Game.Map.PicturePage;

/// <summary>One tile of the picture page: a solved piece, or a patch of night that is locked, playable or holds a gift.</summary>
public sealed class SelectButton : Component
{
    private static readonly Color Asleep = new(0.5f, 0.5f, 0.5f);

    public required Button button { get; init; }

    /// <summary>The fine line around a solved piece.</summary>
    public required Graphic clearBoard { get; init; }
    public required Image clearImage { get; init; }

    /// <summary>The face of a division that is not complete. It carries the marks and their idle animation.</summary>
    public required Image unsolved { get; init; }

    /// <summary>The marks, of which one shows: in progress, playable, locked, gift.</summary>
    public required Image[] unsolvedObjs { get; init; }
    public required Image progressBar { get; init; }
    public required LevelStars levelStars { get; init; }
    public required MainNotice mainNotice { get; init; }

    /// <summary>
    /// Stays -1 until Init. The click handlers are also set there, so a tap that opens a puzzle has
    /// a real index and record.
    /// </summary>
    public int index { get; private set; } = -1;

    public ImageInfoData? imageInfoData { get; private set; }

    /// <summary>
    /// These places must match the order in which SelectButtonLayout fills the array.
    /// </summary>
    public Image progressMark => unsolvedObjs[0];
    public Image playableMark => unsolvedObjs[1];
    public Image lockMark => unsolvedObjs[2];
    public Image giftMark => unsolvedObjs[3];

    public bool Interactive
    {
        set => button.Interactable = value;
    }

    /// <summary>
    /// On a cleared picture the piece and its line start transparent and the button is off, for the
    /// illustration to show; only a picture cleared just now keeps its line. Otherwise a complete
    /// division shows its piece, and the rest show a marked face. A locked tile still takes taps,
    /// but answers with a notice.
    /// </summary>
    public void Init(ImageInfoData imageInfoData, bool clear, bool completeDivision, int index, bool canPlay)
    {
        (this.imageInfoData, this.index) = (imageInfoData, index);
        StopFades();
        clearImage.Rotated(0).Node.KillTweens();

        bool solved = clear || completeDivision;
        Interactive = !clear;
        button.OnClick = solved || canPlay ? ButtonPlayEvent : ButtonNoticeEvent;
        clearImage.Faded(clear ? 0 : 1).SetActive(solved);
        clearBoard.Alpha = (clear ? GameManager.clearKeyList.Contains($"{imageInfoData.key}") : solved) ? 1 : 0;
        unsolved.SetActive(!solved);
        if (solved)
            clearImage.Sprite = Pieces.OnPaper(imageInfoData, index);
        else
            ShowMark(imageInfoData, canPlay);
    }

    /// <summary>
    /// Taps are switched at once and not after the delay, so a tile on its way out can't open a
    /// puzzle.
    /// </summary>
    public void VisibleSetting(bool isVisible, float duration, float delay)
    {
        StopFades();
        Interactive = isVisible;
        clearBoard.FadeTo(isVisible ? 1 : 0, duration).Delayed(delay);
        clearImage.FadeTo(isVisible ? 1 : 0, duration).Delayed(delay);
    }

    /// <summary>Shows or hides the piece of a cleared picture at once.</summary>
    public void DifficultModeChange(bool isVisible, bool clear)
    {
        // Fades stop even when the picture is not cleared, but then the look that Init gave the
        // tile is kept.
        StopFades();
        if (!clear)
            return;

        Interactive = isVisible;
        clearBoard.Alpha = clearImage.Alpha = isVisible ? 1 : 0;
    }

    public void ClearEffect(float delay) =>
        Pieces.SpinIn(clearImage, delay).OnComplete(() => Sounds.PlayOnce(Sounds.StageParticleEffect));

    /// <summary>Wakes the gift that has just become playable.</summary>
    public void ActiceGift()
    {
        // Init has already drawn this gift awake, as it is playable. It is put back to sleep here
        // so that the change can be seen, 0.75 s later.
        giftMark.Colored(Asleep).Scaled(0.5f);
        giftMark.ColorTo(Color.White, 0.25f).Delayed(0.75f);
        giftMark.ScaleTo(1, 0.25f).Delayed(0.75f).Eased(Ease.OutBack);
    }

    private void ButtonNoticeEvent()
    {
        Sounds.Click();
        mainNotice.ShowNotice(MainNotice.MainNoticeState.PlayBigNext);
    }

    private void ButtonPlayEvent()
    {
        Sounds.Click();
        SceneChange.ToPuzzle(imageInfoData!.key, index);
    }

    private void ShowMark(ImageInfoData record, bool canPlay)
    {
        var progress = PlayDataKeys.For(record, index).AnswerAmount;
        // The first match wins: a gift that has been started shows its progress, and a playable
        // gift shows the gift and not the playable mark.
        var mark = progress.Exists ? progressMark
            : ImageKeys.GiftDivisions(record.key).Contains(index) ? giftMark
            : canPlay ? playableMark
            : lockMark;
        foreach (var each in unsolvedObjs)
            each.SetActive(each == mark);

        bool open = canPlay || progress.Exists;
        unsolved.Sprite = SelectButtonLayout.Face(index, open, holdsGift: mark == giftMark);
        progressBar.FillAmount = progress.Value;
        levelStars.SetActive(open);
        levelStars.ActiveLevelStar(record, index);
        // Colour is animated on the image and scale on its node, so both are stopped before the
        // gift is set to its resting look.
        giftMark.KillTweens();
        giftMark.Node.KillTweens();
        giftMark.Colored(canPlay ? Color.White : Asleep).Scaled(canPlay ? 1 : 0.5f).At(0, canPlay ? 2 : -6);
    }

    private void StopFades()
    {
        clearBoard.KillTweens();
        clearImage.KillTweens();
    }
}
