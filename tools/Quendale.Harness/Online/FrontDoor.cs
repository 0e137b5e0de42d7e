using Quendale.Game.Title;
using Quendale.Game.Title.Terms;

namespace Quendale.Harness.Online;

/// <summary>The way in that a player takes, by pointer events alone.</summary>
public static class FrontDoor
{
    extension(GameDriver game)
    {
        /// <summary>From the splash of a first launch to the title behind the terms.</summary>
        public void AcceptTerms()
        {
            game.WaitForScene(SceneNames.Title);
            var terms = game.Find<TermsOfServicePopup>();
            game.Click(terms.acceptButton);
            game.WaitUntil(() => !terms.Node.IsActive);
        }

        /// <summary>From the splash or the title of any launch to the uncovered map, answering whatever is asked.</summary>
        /// <param name="signIn">The choice to make, if the title offers one.</param>
        public void PassTitle(bool signIn = false)
        {
            game.WaitForScene(SceneNames.Title);
            if (!Prefs.UserData.Exists)
                game.AcceptTerms();

            if (Prefs.AutoLogin.Exists)
            {
                var invitation = game.Find<TitleManager>().waitText;
                game.WaitUntil(() => invitation.IsVisible());
                game.Tap(invitation);
            }
            else
            {
                game.Click(signIn ? Texts.Current.google_login : Texts.Current.guest_login);
            }

            game.WaitForScene(SceneNames.Main);
        }

        /// <summary>What the title's progress strip is seen to say, in order, until the condition holds.</summary>
        public List<string> StripUntil(Func<bool> end)
        {
            var label = game.Find<TitleManager>().loadingText;
            List<string> shown = [];
            game.WaitUntil(() =>
            {
                if (label.IsVisible() && shown.LastOrDefault() != label.Text)
                    shown.Add(label.Text);
                return end();
            });
            return shown;
        }
    }
}
