namespace Quendale.Engine.UI;

/// <summary>A button that switches itself on and off, showing a mark while it is on.</summary>
public class Toggle : Button
{
    private readonly ISceneObject mark;
    private bool isOn;

    public Toggle(Graphic graphic, ISceneObject mark, ToggleGroup? group = null)
        : base(graphic)
    {
        (this.mark, Group) = (mark, group);
        group?.Members.Add(this);
        mark.Hide();
        OnClick = () => IsOn = !isOn || Group is not null;
    }

    public ToggleGroup? Group { get; }

    public Action<bool>? OnChanged { get; set; }

    /// <summary>Changing it calls <see cref="OnChanged"/>, after that of the toggle it displaces.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Switch(value, notify: false);

    private void Switch(bool value, bool notify)
    {
        if (isOn == value)
            return;

        if (value)
            Group?.Members.ForEach(other => other.Switch(false, notify));
        isOn = value;
        mark.SetActive(value);
        if (notify)
            OnChanged?.Invoke(value);
    }
}

/// <summary>Toggles of which one at most is on. Clicking that one leaves it on.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
