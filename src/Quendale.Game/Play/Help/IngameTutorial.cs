namespace Quendale.Game.Play.Help;

/// <summary>The help popup: the controls with their topics, a page for each option, and a notice that is shown once.</summary>
public sealed class IngameTutorial : Popup
{
    public void ShowIngameTutoSelectWindow() => Show();
}
