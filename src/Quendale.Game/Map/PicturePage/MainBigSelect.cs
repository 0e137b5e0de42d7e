namespace Quendale.Game.Map.PicturePage;

/// <summary>The page of an episode's large picture.</summary>
public sealed class MainBigSelect : Popup
{
    public static MainBigSelect? Instance => SingleInstance<MainBigSelect>.Find(static found => found.Init(), logDuplicates: false);

    protected override void OnCreate()
    {
        Init();
        Node.Hide();
    }

    private void Init() => SingleInstance<MainBigSelect>.Register(this);
}
