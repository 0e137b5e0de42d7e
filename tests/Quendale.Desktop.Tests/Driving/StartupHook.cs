using Quendale.Engine;
using Quendale.Engine.Scenes;
using Quendale.Game.Online;
using Quendale.Game.Title.Terms;

/// <summary>
/// The runtime calls this, by this name, in a game whose DOTNET_STARTUP_HOOKS names the tests. Once the terms show, it
/// follows their link to the terms page, as a player would, and prints a line when the note that names a page comes up.
/// </summary>
internal static class StartupHook
{
    public const string LinkFollowed = "The terms' link is followed.";
    public const string NoteShown = "The note names the page.";

    private static bool followed;
    private static bool noted;

    public static void Initialize() => new Thread(() =>
    {
        while (!TryAttach())
            Thread.Sleep(100);
    })
    { IsBackground = true }.Start();

    private static bool TryAttach()
    {
        try
        {
            Background.FrameThread(Look);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void Look()
    {
        Background.FrameThread(Look);
        if (!followed && SceneManager.FindAll<TermsOfServicePopup>() is [var terms])
        {
            terms.ServiceLinkButtonEvent();
            followed = true;
            Console.WriteLine(LinkFollowed);
        }

        if (!noted && SceneManager.FindAll<PageNotice>() is [_])
        {
            noted = true;
            Console.WriteLine(NoteShown);
        }
    }
}
