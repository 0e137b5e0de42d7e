namespace Quendale.Harness;

/// <summary>Finds the rows of an options window by the names of their symbols, in any language.</summary>
public static class OptionHands
{
    extension(GameDriver game)
    {
        public Button OptionControl(string symbol) => game.ButtonsOfRow(symbol)[0];

        public void ClickOption(string symbol) => game.Click(game.OptionControl(symbol));

        public void ClickOptionHelp(string symbol) => game.Click(game.ButtonsOfRow(symbol)[1]);

        private Button[] ButtonsOfRow(string symbol)
        {
            Node? row = null;
            game.WaitUntil(() => (row = SceneManager.Find($"Option {symbol}")) is not null);
            return [.. row!.Children.Select(child => child.Get<Button>()).OfType<Button>()];
        }
    }
}
