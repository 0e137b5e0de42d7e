namespace Quendale.Game.Board;

/// <summary>
/// The button that switches between filling and crossing. It shows the tool in hand, with the other as a small
/// badge.
/// </summary>
public sealed class ToolButton : Component
{
    private readonly Sprite[] fillAndCheckButtonSprite = [Art.Load("board/tool-fill"), Art.Load("board/tool-cross")];
    private readonly Image tool;
    private readonly Image other;

    public ToolButton()
    {
        tool = new Image(fillAndCheckButtonSprite[0]);
        other = new Image(fillAndCheckButtonSprite[1]).Sized(32);
        Button = new TabButton(TabColors.Cream, 132, 139, 66).Named("Tool").Having(this);
        var badge = new Paper(Palette.Sand, 24) { Rim = Palette.Brass, RimWidth = 2.5f, Shadow = 0.25f };
        Button.Face.With(tool, badge.Cut(46, 46).At(54, -42).With(other));
    }

    public TabButton Button { get; }

    /// <summary>Which tool it shows. A click only calls the button's handler, which sets this.</summary>
    public bool ShowsFill
    {
        get => tool.Sprite == fillAndCheckButtonSprite[0];
        set
        {
            if (value == ShowsFill)
                return;

            (tool.Sprite, other.Sprite) = (other.Sprite, tool.Sprite);
            tool.Node.KillTweens();
            tool.ScaleTo(1, 0.2f).From(0.6f).Eased(Ease.OutBack);
        }
    }
}
