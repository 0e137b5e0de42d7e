namespace Quendale.Game.Map.Diorama;

/// <summary>An episode's diorama: its backdrop, the props that have been earned, and their combinations.</summary>
public sealed class StageObject : Component
{
    private const int NoProp = -1;

    private readonly Animator backgroundObjAni;
    private readonly StageObjectProp[] propAnis;
    private readonly List<(Combine Rule, StageObjectProp[] Parts)> combinations;
    private readonly HashSet<Combine> playing = [];
    private readonly Action<bool> setRewardButton;
    private List<int> activeList = [];
    private int newPropNum = NoProp;
    private bool combine;

    /// <param name="setRewardButton">Told when a reward's buttons may come in, and when they must wait.</param>
    public StageObject(int episode, Action<bool> setRewardButton)
    {
        this.setRewardButton = setRewardButton;
        var art = EpisodeArt.Of(episode);
        var backdrop = new Illustration(EpisodeArt.PathOf(episode, "backdrop"));
        backgroundObjAni = new Animator(
            new Clip("Idle", float.PositiveInfinity, time => backdrop.Pose(time)),
            new Clip("Start", float.PositiveInfinity, time => backdrop.Pose(time, sinceEntrance: time))).OnTrigger("Start");

        propAnis = Stand(art.Props);
        combinations = [.. (art.Combinations ?? []).Select(rule => (rule, Stand(rule.Parts ?? [])))];
        Node.Sized(backdrop.Node.Size).With(backdrop.Having(backgroundObjAni))
            .With(propAnis.OrderByDescending(prop => prop.Node.AnchoredPosition.Y))
            .With(combinations.SelectMany(combination => combination.Parts));

        StageObjectProp[] Stand(Placement[] places) => [.. places.Select(place => new StageObjectProp(episode, place).Hidden())];
    }

    private IEnumerable<(Combine Rule, StageObjectProp[] Parts)> Complete =>
        combinations.Where(combination => combination.Rule.IsCombine(activeList));

    /// <summary>Shows the earned props, frozen until <see cref="ActiveAni"/>.</summary>
    public void Init(List<int> activeList)
    {
        this.activeList = activeList;
        foreach (int prop in activeList)
            propAnis[prop].Show();
        foreach (var part in Complete.SelectMany(combination => combination.Parts))
            part.Show();
    }

    /// <summary>The middle of a prop, in the world.</summary>
    public Vector2 GetPropPosition(int propNum) => propAnis[propNum].Node.WorldBounds.Center;

    /// <summary>Hides a newly earned prop, and whatever it brings with it, until <see cref="ActiveProp"/>.</summary>
    public void DisableProp(int propNum)
    {
        newPropNum = propNum;
        propAnis[propNum].Conceal();
        combine = Complete.Any(combination => combination.Rule.IsStart(propNum));
        foreach (var part in Complete.Where(combination => combination.Rule.IsStart(propNum)).SelectMany(each => each.Parts))
            part.Withhold();
    }

    /// <summary>Flashes a prop in, then brings the diorama to life.</summary>
    public void ActiveProp(int propNum)
    {
        propAnis[propNum].FlashIn();
        After(1.2f, ActiveAni);
    }

    public void ActiveAni()
    {
        if (!combine)
            setRewardButton(true);
        foreach (var prop in propAnis)
            prop.Enabled = true;
        foreach (var (rule, parts) in Complete.Where(combination => playing.Add(combination.Rule)))
            Play(rule, parts);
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

    private void Play(Combine rule, StageObjectProp[] parts)
    {
        bool start = rule.IsStart(newPropNum);
        propAnis[rule.Props[0]].Combine(rule.Motion, celebrate: start);
        foreach (var part in parts)
            part.Enabled = true;
        if (!start)
            return;

        CombineStart();
        for (int i = 0; i < parts.Length; i++)
            parts[i].PopUp(delay: 0.68f + 0.15f * i);
        After(StageObjectProp.CelebrationLength, CombineEnd);
    }

    private void CombineStart() => setRewardButton(false);

    private void CombineEnd() => setRewardButton(true);
}
