namespace Quendale.Engine.Audio;

/// <summary>A gain that takes 10 ms to cross its whole range, so that changing it never clicks.</summary>
internal record struct GainRamp(float Value)
{
    private const float StepPerFrame = 1 / (0.01f * Mixer.SampleRate);

    /// <summary>Advances by one sample frame.</summary>
    public float Toward(float target) => Value = Math.Clamp(target, Value - StepPerFrame, Value + StepPerFrame);
}
