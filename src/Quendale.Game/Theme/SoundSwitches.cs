namespace Quendale.Game.Theme;

/// <summary>The music and effects switches. The click comes first, so it is heard when effects go off.</summary>
public sealed class SoundSwitches : Component
{
    public SoundSwitches() => (bgmButton, sfxButton) = (new(BGMButtonEvent), new(SFXButtonEvent));

    public SwitchButton bgmButton { get; }

    public SwitchButton sfxButton { get; }

    private static SoundManager Sound => SoundManager.Instance!;

    public void BGMButtonEvent()
    {
        Sounds.Click();
        bgmButton.IsOn = Sound.IsBGMOn = !Sound.IsBGMOn;
    }

    public void SFXButtonEvent()
    {
        Sounds.Click();
        sfxButton.IsOn = Sound.IsSFXOn = !Sound.IsSFXOn;
    }

    protected override void OnEnable() => (bgmButton.IsOn, sfxButton.IsOn) = (Sound.IsBGMOn, Sound.IsSFXOn);
}
