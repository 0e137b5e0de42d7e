namespace Quendale.Engine.UI;

/// <summary>A control that does something when it is clicked.</summary>
public class Button : Selectable
{
    /// <summary>Makes a graphic a button: both share a node, and the graphic is its hit area and its target.</summary>
    public Button(Graphic graphic, Action? onClick = null)
    {
        graphic.TakesHits = true;
        graphic.Node.AddComponent(this);
        (Graphic, Target, OnClick) = (graphic, graphic, onClick);
    }

    /// <summary>The graphic that takes the button's hits.</summary>
    public Graphic Graphic { get; }

    public Action? OnClick { get; set; }

    public override void OnPointerClick(Pointer pointer)
    {
        if (Interactable)
            OnClick?.Invoke();
    }
}
