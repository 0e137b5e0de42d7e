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
    public required Image progressMark { get; init; }
    public required Image progressBar { get; init; }
    public required Image playableMark { get; init; }
    public required Image lockMark { get; init; }
    public required Image giftMark { get; init; }
    public required LevelStars levelStars { get; init; }

    public int index { get; private set; } = -1;

    public ImageInfoData? imageInfoData { get; private set; }

    public bool Interactive
    {
        set => button.Interactable = value;
    }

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
        StopFades();
        if (!clear)
            return;

        Interactive = isVisible;
        clearBoard.Alpha = clearImage.Alpha = isVisible ? 1 : 0;
    }

    /// <summary>Spins the piece into place.</summary>
    public void ClearEffect(float delay)
    {
        clearImage.RotateTo(0, 0.5f).From(45).Delayed(delay).Eased(Ease.OutQuart);
        clearImage.FadeTo(1, 0.5f).From(0).Delayed(delay).Eased(Ease.Linear)
            .OnComplete(() => Sounds.PlayOnce(Sounds.StageParticleEffect));
    }

    /// <summary>Wakes the gift that has just become playable.</summary>
    public void ActiceGift()
    {
        giftMark.Colored(Asleep).Scaled(0.5f);
        giftMark.ColorTo(Color.White, 0.25f).Delayed(0.75f);
        giftMark.ScaleTo(1, 0.25f).Delayed(0.75f).Eased(Ease.OutBack);
    }

    private static void ButtonNoticeEvent()
    {
        Sounds.Click();
        MainNotice.Instance?.ShowNotice(MainNotice.MainNoticeState.PlayBigNext);
    }

    private void ButtonPlayEvent()
    {
        int key = imageInfoData!.key;
        Sounds.Click();

        // During a wipe the map has moved on, while the old episode's tiles can still be tapped.
        SceneChange.ToPuzzle(key, index);
    }

    private void ShowMark(ImageInfoData record, bool canPlay)
    {
        var progress = PlayDataKeys.For(record, index).AnswerAmount;
        var mark = progress.Exists ? progressMark
            : ImageKeys.GiftDivisions(record.key).Contains(index) ? giftMark
            : canPlay ? playableMark
            : lockMark;
        foreach (var each in (Image[])[progressMark, playableMark, lockMark, giftMark])
            each.SetActive(each == mark);

        bool open = canPlay || progress.Exists;
        unsolved.Sprite = SelectButtonLayout.Face(index, open, holdsGift: mark == giftMark);
        progressBar.FillAmount = progress.Value;
        levelStars.Count = open ? record.Stars(index) : 0;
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
