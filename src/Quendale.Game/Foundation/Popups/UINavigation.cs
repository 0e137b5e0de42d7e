using Quendale.Game.Foundation.Diagnostics;

namespace Quendale.Game.Foundation.Popups;

/// <summary>The popups that have been shown and not yet hidden, the latest on top. Every scene load empties it.</summary>
public sealed class UINavigation : G_Singleton<UINavigation>
{
    private readonly List<Popup> history = [];

    /// <summary>Builds the popup template of this name under a parent.</summary>
    public static Popup GetPopup(string name, Node parent) => parent.Add<Popup>(name switch
    {
        // The developer's trial popup is the one template built by name; the game's own popups are built by their scenes.
        nameof(Test) => Test.Build(),
        _ => throw new ArgumentException($"There is no popup template named \"{name}\".", nameof(name)),
    });

    /// <summary>Puts a popup on top. One that is shown twice still has one entry.</summary>
    public void Push(Popup popup)
    {
        history.Remove(popup);
        history.Add(popup);
    }

    public Popup Push(string name, Node parent)
    {
        var popup = GetPopup(name, parent);
        Push(popup);
        return popup;
    }

    public Popup? Peek() => history.Count > 0 ? history[^1] : null;

    public Popup? Pop()
    {
        if (Peek() is not { } top)
            return null;

        Remove(top);
        return top;
    }

    public void Remove(Popup popup) => history.Remove(popup);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.SceneLoaded += _ => history.Clear();
    }
}
