namespace Quendale.Game.Play.Pad;

/// <summary>A pad button, which is held for as long as a pointer lies on it. A finger can slide from one to the next.</summary>
public sealed class PadController : PointerHandler
{
    public const float RestSize = 112;

    private const float PressedSize = 90;

    private bool isHeld;

    public required Node mainRT { get; init; }

    public Action? onPressed { get; set; }

    public Action? onReleased { get; set; }

    public void Press()
    {
        if (!Prefs.ControlPad.IsOn)
            return;

        isHeld = true;
        onPressed?.Invoke();
        Resize(PressedSize);
    }

    public void Release()
    {
        if (!isHeld)
            return;

        isHeld = false;
        onReleased?.Invoke();
        Resize(RestSize);
    }

    public override void OnPointerEnter(Pointer pointer) => Press();

    public override void OnPointerExit(Pointer pointer) => Release();

    protected override void OnDisable() => Release();

    private void Resize(float side)
    {
        mainRT.KillTweens();
        mainRT.ResizeTo(new Vector2(side), 0.1f);
    }
}
