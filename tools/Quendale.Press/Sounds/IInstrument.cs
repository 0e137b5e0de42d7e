namespace Quendale.Press.Sounds;

/// <summary>Turns a note into sound.</summary>
public interface IInstrument
{
    /// <summary>Returns the note as mono samples that begin and end in silence.</summary>
    float[] Play(Note note, Random random);
}
