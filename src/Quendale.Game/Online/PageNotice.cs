namespace Quendale.Game.Online;

/// <summary>A note that says where a policy page is, when the machine could not open it.</summary>
public sealed class PageNotice : Popup
{
    public required Label addressText { get; init; }

    /// <summary>
    /// Shows the page's address: the path of a file, or else its web address. A word that comes once the screen under it
    /// has closed is left to the log.
    /// </summary>
    public void Show(Uri page)
    {
        if (Node.Parent is not { IsActive: true })
            return;

        addressText.Text = page.IsFile ? page.LocalPath : page.AbsoluteUri;
        Show();
    }

    public void OkButtonEvent()
    {
        Sounds.Click();
        Hide();
    }
}
