namespace Quendale.Game.Online;

/// <summary>Opens the policy pages in the browser: on the publisher's host if one is set, else those in the content.</summary>
public static class PolicyPages
{
    public static void OpenTerms(LanguageId? language) =>
        Open(language == LanguageId.Korean ? "policy/quendale_terms.htm" : "policy/en_quendale_terms.htm");

    public static void OpenPrivacy() => Open("policy/index.html");

    /// <summary>The https address of a bare host name with an optional port; null for any other text.</summary>
    public static Uri? SiteOf(string host) =>
        host.IndexOfAny(['/', '\\', '@', '?', '#']) < 0 && Uri.TryCreate($"https://{host}/", UriKind.Absolute, out var site)
            ? site
            : null;

    private static void Open(string page)
    {
        string? host = Services.Settings.PolicyHost;
        if (string.IsNullOrEmpty(host))
            Application.OpenUrl(new Uri(Path.GetFullPath(Application.ContentPath(page))));
        else if (SiteOf(host) is { } site)
            Application.OpenUrl(new Uri(site, page));
        else
            Log.Warning($"The policy host \"{host}\" is not a host name.");
    }
}
