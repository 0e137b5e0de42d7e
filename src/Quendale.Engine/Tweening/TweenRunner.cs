/*
 * Keeps the running tweens in one list and spent states in a pool. Start resets a pooled or new
 * state and appends it. Update kills the tweens of destroyed targets, advances the living, then
 * closes the gaps and pools the dead. Completing and killing only mark a state dead, so indexes
 * stay valid during a walk.
 */
namespace Quendale.Engine.Tweening;

/// <summary>
/// Runs tweens in the order they were made. The list only grows until the end of a frame's update, so callbacks may
/// make, complete and kill tweens freely; a walk never reaches the ones made during it.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<TweenState> tweens = [];
    private readonly Stack<TweenState> pool = new();

    public void Reserve(int capacity)
    {
        tweens.EnsureCapacity(capacity);
        while (pool.Count + tweens.Count < capacity)
            pool.Push(new TweenState());
    }

    public TweenState Start(ISceneObject subject, TweenProperty property, Vector4 to, float duration)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new TweenState();
        tween.Reset(subject, property, to, duration);
        tweens.Add(tween);
        return tween;
    }

    public void Update(float delta)
    {
        KillOrphans();
        // The count is read once, so a tween started by a callback here takes its first step on
        // the next update.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsAlive)
                tweens[i].Advance(delta);
        }

        int kept = 0;
        // Moves survivors forward in order: of A, a dead B and C, C lands in slot 1, and kept ends
        // at 2.
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsAlive)
            {
                tweens[kept++] = tween;
            }
            else
            {
                tween.Release();
                pool.Push(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    public void Complete(ISceneObject target, bool withCallbacks)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsAlive && tweens[i].Target == target)
                tweens[i].Complete(withCallbacks);
        }
    }

    public void KillOrphans() => KillWhere(null, static (tween, _) => tween.Target.IsDestroyed);

    public void KillWhere(ISceneObject? target, Func<TweenState, ISceneObject?, bool> match)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsAlive && match(tweens[i], target))
                tweens[i].Kill();
        }
    }
}
