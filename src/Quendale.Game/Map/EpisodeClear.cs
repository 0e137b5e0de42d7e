namespace Quendale.Game.Map;

/// <summary>
/// An episode clear that the map's start-up found. Whichever of the reward panel, the stage popup and the picture page
/// closes first follows it up, once.
/// </summary>
public sealed class EpisodeClear
{
    public bool IsPending { get; set; }

    /// <summary>Runs at the follow-up: the map pages on to the next episode or goes to the ending.</summary>
    public event Action? FollowingUp;

    /// <summary>Does nothing unless a clear is pending.</summary>
    public void FollowUp()
    {
        if (!IsPending)
            return;

        IsPending = false;
        FollowingUp?.Invoke();
    }
}
