namespace Quendale.Game.Map.Story;

/// <summary>One episode's card in the book: its picture once that is cleared, and until then how far along it is.</summary>
public sealed class StoryBook : Component
{
    public required Node lockObj { get; init; }

    public required Label clearText { get; init; }

    public required Label totalText { get; init; }

    public required Node clearObj { get; init; }

    public required Image clearImage { get; init; }

    public required Button readButton { get; init; }

    public required Label readButtonText { get; init; }

    public required StoryView storyView { get; init; }

    public int episodeNum { get; private set; } = -1;

    public void Init(int episodeNum)
    {
        this.episodeNum = episodeNum;
        int key = ImageKeys.Large(episodeNum);
        var progress = MainData.userData.mapDataDic[key];
        lockObj.SetActive(!progress.bClear);
        clearObj.SetActive(progress.bClear);
        if (progress.bClear)
        {
            clearImage.Sprite = Main.GetBigMapIllust(episodeNum);
            readButtonText.Text = Texts.Current.view_more;
            return;
        }

        var (done, total) = MainData.userData.PlayedDivisions(key);
        (clearText.Text, totalText.Text) = ($"{done}", $"{total}");
    }

    public void Prepare() => (clearImage.Sprite as VectorSprite)?.Prepare(clearImage.Node.Size);

    /// <summary>Gets the picture ready before the book fills the card, if the card is going to show it.</summary>
    public void PrepareBeforeInit(int episodeNum)
    {
        if (MainData.userData.mapDataDic[ImageKeys.Large(episodeNum)].bClear)
            Prepare();
    }

    /// <summary>Gets the reader's moving picture ready, for a card that can be read.</summary>
    public void PrepareReading()
    {
        if (clearObj.ActiveSelf)
            storyView.PrepareIllustration(episodeNum);
    }

    public void ReadButtonEvent()
    {
        Sounds.Play(Sounds.StoryBook);
        storyView.Show();
        storyView.Init(episodeNum, openCollection: true, action: null);
    }
}
