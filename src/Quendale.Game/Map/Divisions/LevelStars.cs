namespace Quendale.Game.Map.Divisions;

/// <summary>A centred row of up to three stars that tells how hard a division is.</summary>
public sealed class LevelStars : Component
{
    private readonly Image[] stars;

    public LevelStars(float side)
    {
        stars = [.. Enumerable.Range(0, 3).Select(_ => new Image(Art.Star).Sized(side).Hidden())];
        Node.With(stars);
    }

    public void ActiveLevelStar(ImageInfoData record, int division)
    {
        int count = record.Stars(division);
        for (int i = 0; i < stars.Length; i++)
            stars[i].At((i - (count - 1) / 2f) * stars[i].Node.Size.X, 0).SetActive(i < count);
    }
}
