namespace Quendale.Game.Map.PicturePage;

/// <summary>The moving illustration under the tiles of a cleared picture.</summary>
public sealed class PageIllustration : Component
{
    private Illustration? illust;

    public required Group illustCG { get; init; }

    private Animator? Animator => illust?.Node.Get<Animator>();

    /// <summary>Gets an episode's drawing ready before it is shown.</summary>
    public void Prepare(int episode) => Build(episode).Prepare();

    public void Display(int episode)
    {
        Clear();
        illust = illustCG.Node.Add(Build(episode));
        illustCG.Faded(1).Show();
    }

    public void Clear()
    {
        illust?.Node.Destroy();
        illust = null;
        illustCG.KillTweens();
        illustCG.Faded().Hide();
    }

    public void Play() => Animator?.Enabled = true;

    /// <summary>Holds it in its first pose, which is the one that the pieces show.</summary>
    public void Rewind()
    {
        Animator?.Rebind();
        Animator?.Enabled = false;
    }

    /// <summary>Fades it in and lets it move, or fades it out and rewinds it.</summary>
    public void Fade(bool visible)
    {
        illustCG.KillTweens();
        illustCG.Show();
        illustCG.FadeTo(visible ? 1 : 0, 1).OnComplete(visible ? Play : (Action)Rewind + illustCG.Hide);
    }

    /// <summary>Brings it in for the first time, from its first pose.</summary>
    public void Reveal(Action done)
    {
        Rewind();
        illustCG.Show();
        illustCG.FadeTo(1, 0.5f).From(0).Eased(Ease.Linear).OnComplete(Play + done);
    }

    private Illustration Build(int episode) => Main.GetBigMapAniObject(episode).Sized(illustCG.Node.Size);
}
