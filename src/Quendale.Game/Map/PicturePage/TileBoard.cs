using Quendale.Game.Map.Divisions;
using Quendale.Game.Map.Notice;

namespace Quendale.Game.Map.PicturePage;

/// <summary>The tiles of a large picture, which are played in order, and the marks that point at the playable one.</summary>
public sealed class TileBoard : Component
{
    private const float FirstDelay = 0.5f;
    private const float Stagger = 0.1f;

    private Routine? focusing;
    private int activeIndex;

    public required SelectButton[] selectButtons { get; init; }
    public required Image backing { get; init; }
    public required Node focusLine { get; init; }
    public required Image fingerRT { get; init; }
    public required MainNotice mainNotice { get; init; }

    /// <summary>Lays out a picture in the chosen difficulty, and spins in the pieces that play has newly completed.</summary>
    /// <param name="showsTiles">For a cleared picture: whether its pieces cover its illustration.</param>
    public void SetPuzzle(int key, bool showsTiles)
    {
        var record = AllImageInfoData.TryGetImageInfoData(key)!;
        var progress = MainData.userData.mapDataDic[key];
        bool isFirst = key == ImageKeys.FirstLarge;
        int playable = PlayableTile(key, progress.CompletedCount);
        int effects = 0;
        bool reachedGift = false;
        focusing?.Stop();
        focusLine.Hide();

        // Over the night, the change between pieces and illustration would dip into darkness.
        backing.Color = progress.bClear ? Pieces.Blank : Palette.Night;

        for (int i = 0; i < selectButtons.Length; i++)
        {
            var tile = selectButtons[i];
            tile.Init(record, progress.bClear, progress.completeDivision[i], i, canPlay: i == playable);
            tile.DifficultModeChange(showsTiles, progress.bClear);
            if (i == playable)
            {
                if (reachedGift)
                    tile.ActiceGift();
                mainNotice.SetPlayNext(record, i);
                activeIndex = i;
                focusing = StartRoutine(FocusSelectButton(i, FirstDelay + Stagger * effects));
            }
            else if (isFirst && !progress.bClear)
            {
                tile.Interactive = ImageKeys.FirstEpisodeDivisions.Contains(i);
            }
            else if (!isFirst && GameManager.clearKeyList.Remove($"{key}_{i}"))
            {
                tile.ClearEffect(FirstDelay + Stagger * effects++);
                reachedGift |= ImageKeys.GiftDivisions(key).Contains(i + 1);
            }
        }
    }

    /// <summary>Puts the pieces of a cleared picture over its illustration at once.</summary>
    public void ShowTiles()
    {
        foreach (var tile in selectButtons)
            tile.DifficultModeChange(isVisible: true, clear: true);
    }

    public void FadeTiles(bool isVisible, float duration, float stagger)
    {
        for (int i = 0; i < selectButtons.Length; i++)
            selectButtons[i].VisibleSetting(isVisible, duration, stagger * i);
    }

    /// <summary>Points at the playable tile.</summary>
    public void ActiveFinger()
    {
        fingerRT.KillTweens();
        fingerRT.Node.KillTweens();
        fingerRT.At(selectButtons[activeIndex].Node.AnchoredPosition + new Vector2(58, -48)).Scaled(1).Show();
        fingerRT.FadeTo(1, 0.25f).Eased(Ease.Linear);
        fingerRT.ScaleTo(1.1f, 1).Eased(Ease.InOutQuad).Yoyo();
    }

    /// <returns>No tile's index when all are done.</returns>
    private int PlayableTile(int key, int done)
    {
        var centre = ImageKeys.FirstEpisodeDivisions;
        int played = done - (selectButtons.Length - centre.Count);
        return key == ImageKeys.FirstLarge && played >= 0 && played < centre.Count ? centre[played] : done;
    }

    private IEnumerator<Wait> FocusSelectButton(int index, float delay)
    {
        yield return Wait.Seconds(delay);
        focusLine.At(selectButtons[index].Node.AnchoredPosition).Show();
    }
}
