using Quendale.Engine.Tweening;

namespace Quendale.Engine.Text;

/// <summary>Moves the characters of a label one by one.</summary>
public sealed class CharacterAnimator(Label label)
{
    /// <summary>Makes each character that is not white space jump up and come back, one after another.</summary>
    /// <param name="duration">Seconds up, and as many down.</param>
    /// <param name="stagger">Seconds from one character to the next, spaces included.</param>
    public void Hop(float height, float duration, float delay, float stagger)
    {
        for (int i = 0; i < label.CharacterCount; i++)
        {
            int index = i;
            if (label.Characters[index].IsSpace)
                continue;

            Tween.To(label, () => 0, y => label.Offsets[index] = new Vector2(0, y), height, duration)
                .Delayed(delay + stagger * index)
                .Yoyo(2)
                .OnKill(() => label.Offsets.Remove(index));
        }
    }
}
