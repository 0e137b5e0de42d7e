namespace Quendale.Game.Map.Options;

/// <summary>A panel of the options window. When the window hides, it stays behind closed and transparent.</summary>
public abstract class ConfigPanel : FadePanel
{
    /// <summary>The window that it lies in, which introduces itself as it is made.</summary>
    public MainConfig mainConfig
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} lies in no options window.");
        internal set;
    }

    protected override void OnDisable()
    {
        foreach (var group in Groups)
        {
            group.KillTweens();
            group.Alpha = 0;
            group.TakesHits = false;
        }

        Node.Hide();
    }
}
