namespace Quendale.Game.Online;

/// <summary>
/// Opens the policy pages in the browser: on the publisher's host if one is set, else those in the content. When the
/// machine cannot open a page, a note says where it is.
/// </summary>
public static class PolicyPages
{
    public static void OpenTerms(LanguageId? language, PageNotice notice) =>
        Open(language == LanguageId.Korean ? "policy/quendale_terms.htm" : "policy/en_quendale_terms.htm", notice);

    public static void OpenPrivacy(PageNotice notice) => Open("policy/index.html", notice);

    /// <summary>The https address of a bare host name with an optional port; null for any other text.</summary>
    public static Uri? SiteOf(string host) =>
        host.IndexOfAny(['/', '\\', '@', '?', '#']) < 0 && Uri.TryCreate($"https://{host}/", UriKind.Absolute, out var site)
            ? site
            : null;

    private static void Open(string page, PageNotice notice)
    {
        string? host = Services.Settings.PolicyHost;
        var address = string.IsNullOrEmpty(host) ? new Uri(Path.GetFullPath(Application.ContentPath(page)))
            : SiteOf(host) is { } site ? new Uri(site, page)
            : null;

        if (address is null)
            Log.Warning($"The policy host \"{host}\" is not a host name.");
        else
            Application.OpenUrl(address, () => notice.Show(address));
    }
}
