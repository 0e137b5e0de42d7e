using Quendale.Game.Map.Notice;
using Quendale.Game.Map.PicturePage;

namespace Quendale.Game.Map.Episodes;

/// <summary>An episode's playbill in the carousel: its large picture, or how much of that is done.</summary>
public sealed class MainBigButton : Component
{
    public const float Pitch = 230;

    public required Button disableButton { get; init; }
    public required Node incomplete { get; init; }
    public required Image emblem { get; init; }
    public required Label clearText { get; init; }
    public required Label totalText { get; init; }
    public required Image illust { get; init; }
    public required Group canvasGroup { get; init; }
    public required MainBigSelect mainBigSelect { get; init; }
    public required MainNotice mainNotice { get; init; }

    /// <summary>Asks the map to page one episode forward (true) or back, towards this one.</summary>
    public event Action<bool>? Turning;

    public int episode { get; private set; }

    /// <summary>−1 left of the current episode, 0 for it, 1 right of it.</summary>
    public int pos { get; set; }

    /// <summary>Whether it is lit and opens the picture page. Otherwise it is dimmed, and a tap pages to it.</summary>
    public bool Enable
    {
        get;
        set
        {
            field = value;
            disableButton.Graphic.KillTweens();
            if (!value)
                disableButton.Show();
            disableButton.Graphic.FadeTo(value ? 0 : 0.5f, 1).OnComplete(value ? disableButton.Hide : null);
        }
    } = true;

    public void Init(ImageInfoData imageInfoData, int episode)
    {
        this.episode = episode;
        bool cleared = MainData.userData.mapDataDic[imageInfoData.key].bClear;
        illust.SetActive(cleared);
        illust.Sprite = cleared ? Main.GetBigMapIllust(episode) : null;
        incomplete.SetActive(!cleared);

        var (done, total) = MainData.userData.PlayedDivisions(imageInfoData.key);
        (clearText.Text, totalText.Text) = ($"{done}", $"{total}");
    }

    public void ShowLock() => emblem.Sprite = episode > GameManager.reachEpisodeNum ? Art.Lock : Art.Load("map/playbill-grid");

    /// <summary>Gets its picture ready before it slides into view.</summary>
    public void Prepare() => (illust.Sprite as VectorSprite)?.Prepare(illust.Node.Size);

    public void ButtonEvent()
    {
        Sounds.Play(Sounds.Popup);
        mainBigSelect.Show();
    }

    public void DisableButtonEvent()
    {
        Sounds.Click();
        if (GameManager.reachEpisodeNum < episode)
            mainNotice.ShowNotice(MainNotice.MainNoticeState.PlayAllNext);
        else if (pos != 0)
            Turning?.Invoke(pos > 0);
    }

    protected override void OnAnimate() =>
        canvasGroup.Alpha = Math.Clamp(2 - MathF.Abs(Node.Parent!.LocalPosition.X / Pitch + episode), 0, 1);
}
