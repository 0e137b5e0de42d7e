namespace Quendale.Game.Map.Options;

/// <summary>A panel of the options window. When the window hides, it stays behind closed and transparent.</summary>
public abstract class ConfigPanel : FadePanel
{
    /// <summary>The window that it lies in, which introduces itself.</summary>
    public MainConfig mainConfig { get; set; } = null!;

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
