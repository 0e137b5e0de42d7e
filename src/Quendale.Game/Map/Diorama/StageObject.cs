namespace Quendale.Game.Map.Diorama;

/// <summary>An episode's diorama: its backdrop, the props that have been earned, and their combinations.</summary>
public sealed class StageObject : Component
{
    private const int NoProp = -1;

    private readonly StageCombineProp[] stageCombineProps;
    private readonly Animator backgroundObjAni;
    private readonly StageObjectProp[] propAnis;
    private readonly StageObjectProp[] subAnis;
    private readonly StagePropMaterial[] propMaterialImages;
    private readonly HashSet<Combine> playing = [];
    private readonly Action<bool> letRewardIn;
    private List<int> activeList = [];
    private int newPropNum = NoProp;
    private bool combine;

    /// <param name="letRewardIn">Lets the reward panel's buttons in (true), or holds them back while props dance.</param>
    public StageObject(int episode, Action<bool> letRewardIn)
    {
        this.letRewardIn = letRewardIn;
        var art = EpisodeArt.Of(episode);
        var backdrop = new Illustration(EpisodeArt.PathOf(episode, "backdrop"));
        backgroundObjAni = new Animator(
            new Clip("Idle", float.PositiveInfinity, time => backdrop.Pose(time)),
            new Clip("Start", float.PositiveInfinity, time => backdrop.Pose(time, sinceEntrance: time))).OnTrigger("Start");

        propAnis = Stand(art.Props);
        propMaterialImages = [.. propAnis.Select(prop => new StagePropMaterial([.. prop.Images]))];
        stageCombineProps = [.. (art.Combinations ?? [])
            .GroupBy(rule => rule.Props[0], rule => new Combine(rule.Props, Stand(rule.Parts ?? []), rule.Motion))
            .Select(group => new StageCombineProp(group.Key, [.. group]))];
        subAnis = [.. stageCombineProps.SelectMany(prop => prop.combines).SelectMany(each => each.subAnimators)];
        Node.Sized(backdrop.Node.Size).With(backdrop.Having(backgroundObjAni))
            .With(propAnis.OrderByDescending(prop => prop.Node.AnchoredPosition.Y))
            .With(subAnis);

        StageObjectProp[] Stand(Placement[] places) => [.. places.Select(place => new StageObjectProp(episode, place, letRewardIn).Hidden())];
    }

    /// <summary>The combinations whose members have all been earned.</summary>
    private IEnumerable<(int MainProp, Combine Rule)> Complete =>
        from prop in stageCombineProps
        from rule in prop.combines
        where rule.IsCombine(activeList)
        select (prop.mainPropNum, rule);

    /// <summary>Shows the earned props, frozen until <see cref="ActiveAni"/>, and the parts of their combinations.</summary>
    public void Init(List<int> activeList)
    {
        this.activeList = activeList;
        foreach (int prop in activeList)
            propAnis[prop].Show();
        foreach (var part in Complete.SelectMany(each => each.Rule.subAnimators))
            part.Show();
        ActiveSubAnis();
    }

    /// <summary>The middle of a prop, in the world.</summary>
    public Vector2 GetPropPosition(int propNum) => propAnis[propNum].Node.WorldBounds.Center;

    /// <summary>Hides a newly earned prop, and whatever it brings with it, until <see cref="ActiveProp"/>.</summary>
    public void DisableProp(int propNum)
    {
        newPropNum = propNum;
        propAnis[propNum].Hold();
        foreach (var image in propMaterialImages[propNum].images)
            (image.FlashAmount, image.Alpha) = (1, 0);

        var completed = Complete.Where(each => each.Rule.IsStart(propNum)).ToList();
        combine = completed.Count > 0;
        foreach (var part in completed.SelectMany(each => each.Rule.subAnimators))
            part.Withhold();
    }

    /// <summary>Flashes a prop in, then brings the diorama to life.</summary>
    public void ActiveProp(int propNum)
    {
        propAnis[propNum].Sparkle();
        for (int i = 0; i < propMaterialImages[propNum].images.Length; i++)
            ActivePropFlash(propNum, i);
        After(1.2f, ActiveAni);
    }

    public void ActiveAni()
    {
        if (!combine)
            letRewardIn(true);
        foreach (var prop in propAnis)
            prop.Enabled = true;
        foreach (var (mainProp, rule) in Complete.Where(each => playing.Add(each.Rule)))
            Play(propAnis[mainProp], rule);
    }

    /// <summary>On a first visit an empty stage builds its scenery up.</summary>
    public void ActiveAniFirst()
    {
        if (propAnis.Any(prop => prop.Node.ActiveSelf))
            ActiveAni();
        else
            backgroundObjAni.SetTrigger("Start");
    }

    /// <summary>Starts the props, unless a waiting reward is going to.</summary>
    public void CompleteOpen()
    {
        if (!Prefs.Reward.Exists)
            ActiveAni();
    }

    /// <summary>Lets the combinations' extra parts move.</summary>
    public void ActiveSubAnis() => Array.ForEach(subAnis, part => part.Enabled = true);

    /// <summary>Holds the combinations' extra parts still.</summary>
    public void UnActiveSubAnis() => Array.ForEach(subAnis, part => part.Enabled = false);

    /// <summary>Fades one of a prop's layers in as a white shape, which then takes its colours.</summary>
    private void ActivePropFlash(int propNum, int imageNum)
    {
        var image = propMaterialImages[propNum].images[imageNum];
        image.FadeTo(1, 0.5f);
        image.FlashTo(0, 0.5f).Delayed(0.5f);
    }

    private void Play(StageObjectProp mainProp, Combine rule)
    {
        bool start = rule.IsStart(newPropNum);
        mainProp.Combine(rule.motion, celebrate: start);
        foreach (var (i, part) in rule.subAnimators.Index())
        {
            part.Enabled = true;
            if (start)
                part.PopUp(delay: 0.68f + 0.15f * i);
        }
    }

    /// <summary>Props that belong together, the extra parts they bring, and the motion their main prop takes up.</summary>
    private sealed record Combine(int[] combinePropNums, StageObjectProp[] subAnimators, string? motion)
    {
        public bool IsCombine(List<int> activeList) => combinePropNums.All(activeList.Contains);

        public bool IsStart(int newPropNum) => combinePropNums.Contains(newPropNum);
    }

    /// <summary>The combinations that one prop leads.</summary>
    private sealed record StageCombineProp(int mainPropNum, Combine[] combines);

    /// <summary>The layers of one prop, each of which flashes on its own.</summary>
    private sealed record StagePropMaterial(Image[] images);
}
