namespace Quendale.Game.Play.Hud;

/// <summary>
/// The lives that are left. With each change the heart breaks and floats away, and a whole one takes its place.
/// </summary>
public sealed class LifeCounter : Component
{
    private readonly Sprite[] lifeIconSprites = [Art.Load("play/heart"), Art.Load("play/heart-broken")];

    public required Image lifeIconImage { get; init; }

    public required Label lifeCountText { get; init; }

    public void Show(int lives)
    {
        if (!lifeCountText.PopTo($"{Math.Max(lives, 0)}"))
            return;

        lifeIconImage.Node.CompleteTweens();
        lifeIconImage.CompleteTweens();
        var rest = lifeIconImage.Node.AnchoredPosition;
        ShowIcon(1);
        lifeIconImage.MoveYTo(rest.Y + 20, 0.3f).OnComplete(() => lifeIconImage.At(rest));
        lifeIconImage.FadeTo(0, 0.3f).OnComplete(() => ShowIcon(0));
    }

    private void ShowIcon(int index)
    {
        (lifeIconImage.Sprite, lifeIconImage.Alpha) = (lifeIconSprites[index], 1);
        lifeIconImage.SetNativeSize();
    }
}
