namespace Quendale.Game.Play.Pad;

/// <summary>A pad button, which is held for as long as a pointer lies on it. A finger can slide from one to the next.</summary>
public sealed class PadController : PointerHandler
{
    public const float RestSize = 112;

    private const float PressedSize = 90;

    public Action? onPressed { get; set; }

    public Action? onReleased { get; set; }

    public void Press()
    {
        if (!Prefs.ControlPad.IsOn)
            return;

        onPressed?.Invoke();
        Resize(PressedSize);
    }

    public void Release()
    {
        onReleased?.Invoke();
        Resize(RestSize);
    }

    public override void OnPointerEnter(Pointer pointer) => Press();

    public override void OnPointerExit(Pointer pointer) => Release();

    protected override void OnDisable() => Release();

    private void Resize(float side)
    {
        Node.KillTweens();
        Node.ResizeTo(new Vector2(side), 0.1f);
    }
}
