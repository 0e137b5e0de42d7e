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
        var progress = MainData.userData.mapDataDic[ImageKeys.Large(episodeNum)];
        lockObj.SetActive(!progress.bClear);
        clearObj.SetActive(progress.bClear);
        if (progress.bClear)
        {
            clearImage.Sprite = Main.GetBigMapIllust(episodeNum);
            readButtonText.Text = Texts.Current.view_more;
            return;
        }

        int divisions = progress.completeDivision.Length;
        int played = episodeNum == 0 ? ImageKeys.FirstEpisodeDivisions.Count : divisions;
        clearText.Text = $"{progress.CompletedCount - (divisions - played)}";
        totalText.Text = $"{played}";
    }

    public void Prepare() => (clearImage.Sprite as VectorSprite)?.Prepare(clearImage.Node.Size);

    public void ReadButtonEvent()
    {
        Sounds.Play(Sounds.StoryBook);
        storyView.Show();
        storyView.Init(episodeNum, openCollection: true, action: null);
    }
}
