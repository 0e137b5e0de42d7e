/*
 * Shows a stage picture as its pieces with its name once cleared, and until then as a count, with
 * a gift if it has a prop to give. Init chooses between the two from the saved progress, so it
 * must run again when that changes. A tap fills the shared popup and then shows it.
 */
using Quendale.Game.Map.Divisions;

namespace Quendale.Game.Map.Stages;

/// <summary>A frame under the stage that shows one stage picture, or how much of it is done, and opens its popup.</summary>
public sealed class MainNormalButton : Component
{
    public required Node frameRT { get; init; }
    public required Node clear { get; init; }
    public required Image[] clearImages { get; init; }
    public required Label titleText { get; init; }
    public required DivisionCount count { get; init; }
    public required Image gift { get; init; }
    public required MainNormalSelect mainNormalSelect { get; init; }

    public ImageInfoData? imageInfoData { get; private set; }

    public void Init(ImageInfoData imageInfoData)
    {
        this.imageInfoData = imageInfoData;
        var progress = MainData.userData.mapDataDic[imageInfoData.key];
        clear.SetActive(progress.bClear);
        titleText.SetActive(progress.bClear);
        count.SetActive(!progress.bClear);
        // A first reward of -1 means that the picture gives no prop.
        gift.SetActive(!progress.bClear && imageInfoData.reward[0] != -1);
        count.Set(progress);
        ChangeLanguage();
        for (int i = 0; progress.bClear && i < clearImages.Length; i++)
            clearImages[i].Sprite = Pieces.OnPaper(imageInfoData, i);
    }

    public void ChangeLanguage() => titleText.Text = imageInfoData?.GetImageName(GameManager.Language) ?? "";

    public void ButtonEvent()
    {
        if (imageInfoData is null)
            return;

        Sounds.Play(Sounds.Popup);
        // Ends a bob still under way, so that a quick second tap starts from the resting height
        // and the yoyo returns there.
        frameRT.CompleteTweens();
        frameRT.MoveYTo(-20, 0.1f).Eased(Ease.OutCubic).Yoyo(2);
        mainNormalSelect.Init(imageInfoData);
        mainNormalSelect.Show();
    }
}
