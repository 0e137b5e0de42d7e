/*
 * Shows one division either as its solved piece or as a face with a ready or in-progress mark.
 * Init puts every part into its resting state from the saved progress and can be run again at any
 * time, while ClearEffect plays the solving animation on top of that state and sets no sprite
 * itself.
 */
using Quendale.Game.Map.Divisions;

namespace Quendale.Game.Map.Stages;

/// <summary>One division's button in the stage popup: its solved piece, or a mark that invites play.</summary>
public sealed class StageDivision : Component
{
    public required int index { get; init; }
    public required Button button { get; init; }
    public required Image face { get; init; }
    public required Image readytoplay { get; init; }
    public required Image playing { get; init; }
    public required Image gauge { get; init; }
    public required LevelStars levelStars { get; init; }
    public required Image clearImage { get; init; }
    public required Image clearBox { get; init; }

    public void Init(ImageInfoData record, bool completed)
    {
        // A delayed effect from an earlier ClearEffect may still be pending. Image and node tweens
        // are stopped separately, and the flash is hidden here because its own completion callback
        // can no longer be relied on.
        clearImage.KillTweens();
        clearImage.Node.KillTweens();
        clearBox.KillTweens();
        clearBox.Node.KillTweens();
        clearBox.Hide();

        var progress = PlayDataKeys.Normal(record.key, index).AnswerAmount;
        // Undoes any rotation or fade at which a stopped tween left the piece.
        clearImage.Rotated(0).Faded(1).SetActive(completed);
        clearImage.Sprite = completed ? Pieces.OnPaper(record, index) : null;
        face.SetActive(!completed);
        button.Transition = completed ? Transition.ColorTint : Transition.Animation;
        readytoplay.SetActive(!progress.Exists);
        playing.SetActive(progress.Exists);
        gauge.FillAmount = progress.Value;
        levelStars.ActiveLevelStar(record, index);
    }

    /// <summary>Spins the piece into place under a flash.</summary>
    public void ClearEffect(float delay)
    {
        clearImage.Show();
        Pieces.SpinIn(clearImage, delay);

        // Size 0 keeps the flash unseen during the delay, and full white undoes the fade of an
        // earlier run.
        clearBox.Sized(0).Colored(Color.White).Show();
        clearBox.ResizeTo(new Vector2(300), 0.5f).Delayed(delay).Eased(Ease.OutQuart);
        clearBox.FadeTo(0, 0.5f).Delayed(delay).Eased(Ease.Linear)
            .OnStart(() => Sounds.PlayOnce(Sounds.StarRating))
            .OnComplete(clearBox.Hide);
    }
}
