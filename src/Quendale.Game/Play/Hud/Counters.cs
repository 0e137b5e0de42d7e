namespace Quendale.Game.Play.Hud;

public static class Counters
{
    /// <summary>Shows a new count with a little bounce.</summary>
    /// <returns>False when it was showing already.</returns>
    public static bool PopTo(this Label label, string count)
    {
        if (label.Text == count)
            return false;

        label.Text = count;
        label.Node.KillTweens();
        label.ScaleTo(1, 0.3f).From(0).Eased(Ease.OutBack);
        return true;
    }
}
