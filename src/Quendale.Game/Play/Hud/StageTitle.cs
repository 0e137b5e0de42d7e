namespace Quendale.Game.Play.Hud;

/// <summary>Which puzzle this is, and a star for each degree of its difficulty.</summary>
public sealed class StageTitle : Component
{
    private const float StarSpacing = 30;

    public required Label text { get; init; }

    public required Node[] levelStars { get; init; }

    public void Show(int level)
    {
        text.Text = Title(GameManager.imageKey, GameManager.gridIndex);
        for (int i = 0; i <= level; i++)
            levelStars[i].At((i - level / 2f) * StarSpacing, 0).Show();
    }

    private static string Title(int key, int division)
    {
        if (!ImageKeys.IsLarge(key))
            return Format(Texts.Current.ingame_title_normal, key % ImageKeys.FirstLarge, division + 1, 4);

        // Only four divisions of the first picture have to be played, so it counts those.
        int turn = ImageKeys.FirstEpisodeDivisions.ToList().IndexOf(division);
        bool countsTurns = key == ImageKeys.FirstLarge && turn >= 0 && !MainData.userData.mapDataDic[key].bClear;
        var (part, parts) = countsTurns ? (turn + 1, 4) : (division + 1, 36);
        return Format(Texts.Current.ingame_title_story, GameManager.curEpisodeNum + 1, part, parts);
    }

    private static string Format(string kind, int number, int part, int parts) =>
        $"{kind} {number} - <color=#4BD7C8>{part} / {parts}</color>";
}
