using Quendale.Game.Map.Diorama;

namespace Quendale.Game.Map.Theatre;

/// <summary>The paper theatre, dressed for one episode at a time. Its node fills the safe area.</summary>
public sealed class Stage : Component
{
    private const float BackdropHeight = 460;

    /// <summary>How far from the middle of a backdrop the drapes may begin to cover it.</summary>
    private const float ClearHalfWidth = 266;

    /// <summary>How much of the stage's top the valance hides everywhere.</summary>
    private const float Valance = 24;

    public required Node stageRT { get; init; }
    public required Node stageBoard { get; init; }

    /// <summary>Everything along the stage's lower edge, and the wall below it.</summary>
    public required Node[] underStage { get; init; }

    public required Node[] drapes { get; init; }
    public required Curtain curtain { get; init; }
    public required TitleBoard titleBoard { get; init; }
    public required NumberPlate numberPlate { get; init; }
    public required SizePlaque sizePlaque { get; init; }
    public required Clockwork clockwork { get; init; }

    /// <summary>Lets the reward panel's buttons in, or holds them back while the diorama's props dance.</summary>
    public required Action<bool> setRewardButton { get; init; }

    /// <summary>The current episode's diorama, from the first <see cref="SetStageBoard"/> on.</summary>
    public StageObject stageObject { get; private set; } = null!;

    /// <summary>The local height of the stage's lower edge.</summary>
    public float FloorY => stageRT.LocalPosition.Y - stageRT.Size.Y;

    private static int Episode => GameManager.curEpisodeNum;

    /// <param name="bottomY">The local height of the bottom band.</param>
    public void Fit(LayoutBand band, float bottomY)
    {
        stageRT.Sized(0, band.StageHeight).At(0, band.StageY);
        foreach (var node in underStage)
            node.LocalPosition = new(0, FloorY);

        float scale = (band.StageHeight - Valance) / BackdropHeight;
        stageBoard.Scaled(scale);
        foreach (var drape in drapes)
            drape.At(-drape.Scale.X * ClearHalfWidth * scale, 0);

        clockwork.Fit(stageRT.LocalPosition.Y, float.Lerp(bottomY, FloorY, 0.7f), band.ButtonScale);
        titleBoard.Stow();
    }

    /// <summary>Fills the stage buttons.</summary>
    public void SetNormal()
    {
        foreach (var (button, key) in clockwork.normalButtonRT.Zip(ImageKeys.Of(Episode).Skip(1)))
            button.Init(AllImageInfoData.FirstRecord(key)!);
    }

    /// <summary>Writes the title board, the gauge, the number plate and the size plaque.</summary>
    public void SetStage()
    {
        titleBoard.SetTitle(Episode);
        titleBoard.Stow();
        titleBoard.SetGauge(MainData.userData.FinishedEpisodes(GameManager.reachEpisodeNum), GameManager.lastEpisodeNum + 1);
        numberPlate.Set(Episode);
        sizePlaque.Set(ImageKeys.Large(Episode));
    }

    /// <summary>
    /// Builds the diorama anew, with the earned props, and gets those of the episodes either side ready, and the pieces
    /// that the episode's picture page shows.
    /// </summary>
    public void SetStageBoard()
    {
        stageObject?.Node.Destroy();
        stageObject = BuildStageObject(Episode);
        PrepareNeighbours();
        EpisodeArt.ReadPiecesAhead(Episode);
    }

    /// <summary>Draws the curtain and starts the diorama.</summary>
    /// <returns>Whether this is the episode's first visit.</returns>
    public bool Reveal()
    {
        curtain.SetTrigger("Open");
        var opened = Prefs.FirstOpen(Episode);
        if (opened.Exists)
        {
            stageObject.ActiveAni();
            return false;
        }

        opened.Value = 1;
        stageObject.ActiveAniFirst();
        return true;
    }

    public void ChangeLanguage()
    {
        titleBoard.SetTitle(Episode);
        foreach (var button in clockwork.normalButtonRT)
            button.ChangeLanguage();
    }

    private StageObject BuildStageObject(int episode, bool shown = true)
    {
        var diorama = new StageObject(episode, setRewardButton).Docked(Anchor.Bottom);
        diorama.Node.SetActive(shown);
        stageBoard.Add(diorama);
        diorama.Init(MainData.userData.EarnedProps(episode));
        return diorama;
    }

    /// <summary>Gets the dioramas of the episodes that paging can reach next ready, without building them.</summary>
    private void PrepareNeighbours()
    {
        int episode = Episode;
        EpisodeArt.LoadAhead(EpisodeArt.Neighbours(episode), neighbours =>
        {
            if (IsDestroyed || episode != Episode)
                return;

            Node[] unseen = [.. neighbours.Select(neighbour => BuildStageObject(neighbour, shown: false).Node)];
            ArtReadiness.Keep(this, () => Array.ForEach(unseen, ArtReadiness.Prepare));
            foreach (var diorama in unseen)
                diorama.Destroy();
        });
    }
}
