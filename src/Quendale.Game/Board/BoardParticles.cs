/*
 * Plays bursts at board cells, each a pair of particle systems: one ring and a few sparks. The
 * selection and the wrong answer each own one burst, which moves to the latest cell, while line
 * clears borrow from a queue so that many can run at once. A routine hides each borrowed burst and
 * returns it once its time is up.
 */
using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>The sparks of a press, of a mistake and of a completed line.</summary>
public sealed class BoardParticles : Component
{
    private const int PoolSize = 5;
    private const float LineClearTime = 0.25f;

    private readonly BoardViewport viewport;
    private readonly Node rings = new("Rings");
    private readonly Queue<Burst> poolingObjectQueue = new();
    private readonly Burst selectedParticleSystem;
    private readonly Burst wrongAnswerParticleSystem;
    /// <summary>
    /// Starts at a position off the board, so a mistake made before any selection matches nothing.
    /// </summary>
    private Cell selectedAreaIndexOnBoard = new(-1, -1);

    public BoardParticles(BoardViewport viewport)
    {
        this.viewport = viewport;

        // With every ring under every glint, a wave of bursts is two draw calls rather than hundreds.
        Node.Add(rings);
        selectedParticleSystem = NewBurst(Palette.Gold.WithAlpha(0.7f), sparks: 3, [Palette.Gold], seconds: 0.3f);
        wrongAnswerParticleSystem = NewBurst(Palette.Red, sparks: 12, [Palette.Red, Palette.Fox, Palette.Coral], seconds: 0.55f);
        for (int i = 0; i < PoolSize; i++)
            poolingObjectQueue.Enqueue(CreateNewParticle());
    }

    public void PlaySelectedAreaParticle(Cell cell) => Play(selectedParticleSystem, selectedAreaIndexOnBoard = cell);

    public void StopSelectedAreaParticle()
    {
        selectedParticleSystem.Ring.Stop();
        selectedParticleSystem.Sparks.Stop();
    }

    public void PlayWrongAnswerParticle(Cell cell)
    {
        // On the selected cell the mistake replaces the selection's burst; elsewhere that burst
        // plays on.
        if (cell == selectedAreaIndexOnBoard)
            StopSelectedAreaParticle();
        Play(wrongAnswerParticleSystem, cell);
    }

    public void PlayLineClearParticle(Cell cell)
    {
        var burst = GetParticle();
        Play(burst, cell);
        StartRoutine(ReturnParticle(burst));
    }

    /// <summary>
    /// An empty queue makes a new burst, which is later returned like the others, so the pool grows
    /// to the largest number in use at once.
    /// </summary>
    private Burst GetParticle() => poolingObjectQueue.TryDequeue(out var idle) ? idle : CreateNewParticle();

    private IEnumerator<Wait> ReturnParticle(Burst burst)
    {
        // The same time is the upper limit of the burst's lifetimes: its sparks last 0.175 to 0.25
        // seconds, so they are over before they are hidden and reused.
        yield return Wait.Seconds(LineClearTime);
        burst.Ring.Hide();
        burst.Sparks.Hide();
        poolingObjectQueue.Enqueue(burst);
    }

    private Burst CreateNewParticle()
    {
        int sparks = DeviceTypeChecker.GetDeviceType() == ENUM_Device_Type.Phone ? 3 : 4;
        return NewBurst(Palette.Gold.WithAlpha(0.35f), sparks, [Palette.Gold], LineClearTime);
    }

    private Burst NewBurst(Color glow, int sparks, IReadOnlyList<Color> colors, float seconds)
    {
        var ring = new ParticleSystem(Glow.Ring) { Burst = 1, Size = 72, Lifetime = seconds, Colors = [glow] };
        var glints = new ParticleSystem(Art.Sparkle)
        {
            Burst = sparks,
            Radius = (10, 22),
            Speed = (70, 170),
            Size = (12, 22),
            Lifetime = (seconds * 0.7f, seconds),
            Drag = 4,
            Colors = colors,
        };
        // The scale grows with the tile: a tileSize of 0.5 gives 1.08.
        float scale = 2 * viewport.tileSize + 0.08f;
        // Rings go under the shared node, which was added first, and sparks directly under this
        // one. Both stay hidden until Play places and shows them.
        return new Burst(rings.Add(ring.Scaled(scale).Hidden()), Node.Add(glints.Scaled(scale).Hidden()));
    }

    private void Play(Burst burst, Cell cell)
    {
        foreach (var particles in (ReadOnlySpan<ParticleSystem>)[burst.Ring, burst.Sparks])
        {
            particles.At(viewport.OnPaper(cell)).Show();
            particles.Play();
        }
    }

    private sealed record Burst(ParticleSystem Ring, ParticleSystem Sparks);
}
