using System.Runtime.InteropServices;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Animation;

/// <summary>A number drawn anew for each particle.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => float.Lerp(Min, Max, Random.Shared.NextSingle());
}

/// <summary>
/// Small sprites thrown from anywhere in the node's rectangle, which swell, then shrink away. Sizes and speeds are canvas
/// units in the node's own space, also for a node in the world.
/// </summary>
public sealed class ParticleSystem(Sprite sprite) : Graphic
{
    private readonly List<Particle> particles = [];
    private float emittingFor;
    private float owed;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public bool PlayOnEnable { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Between Size { get; init; } = 20;

    public Between Speed { get; init; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>How far along its direction a particle starts.</summary>
    public Between Radius { get; init; }

    /// <summary>Degrees a second. A particle that spins starts at any angle.</summary>
    public Between Spin { get; init; }

    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public bool IsPlaying => emittingFor > 0 || particles.Count > 0;

    internal override bool StaysInRect => false;

    public void Play()
    {
        emittingFor = Rate > 0 ? Duration : 0;
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Stops emitting, and with <paramref name="clear"/> also removes the particles in flight.</summary>
    public void Stop(bool clear = true)
    {
        emittingFor = 0;
        if (clear)
            particles.Clear();
    }

    /// <summary>Particles in flight move in every frame.</summary>
    protected internal override int Look() => particles.Count > 0
        ? (int)Time.Frame
        : HashCode.Combine(Color, Tint, sprite.Version);

    internal override void KeepArt() => sprite.KeepUsed();

    internal override void Prepare() => sprite.Hold(sprite.Size * (Size.Max / MathF.Max(sprite.Size.X, sprite.Size.Y)));

    protected internal override void Paint(Painter painter, SKRect rect)
    {
        foreach (var particle in particles)
        {
            float life = particle.Age / particle.Lifetime;
            float swell = MathF.Min(1, life * 8) * (1 - life * life * life);
            var half = sprite.Size * (particle.Size / MathF.Max(sprite.Size.X, sprite.Size.Y) / 2);
            painter.Transform(Matrix3x2.CreateScale(swell) * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                * Matrix3x2.CreateTranslation(particle.Position.X, -particle.Position.Y));
            sprite.Draw(painter, new SKRect(-half.X, -half.Y, half.X, half.Y), new SpriteStyle(particle.Color * Color));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        float delta = Time.Delta;
        if (emittingFor > 0)
        {
            emittingFor -= delta;
            for (owed += Rate * delta; owed >= 1; owed--)
                Emit();
        }

        float slowing = MathF.Exp(-Drag * delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * delta)) * slowing;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void Emit()
    {
        var (sin, cos) = float.SinCosPi(Direction.Draw() / 180);
        var heading = new Vector2(cos, sin);
        var area = Node.Rect;
        var origin = area.Min + area.Size * new Vector2(Random.Shared.NextSingle(), Random.Shared.NextSingle());
        particles.Add(new Particle
        {
            Position = origin / Canvas.UnitOf(Node.Root) + heading * Radius.Draw(),
            Velocity = heading * Speed.Draw(),
            Lifetime = Lifetime.Draw(),
            Size = Size.Draw(),
            Spin = Spin.Draw(),
            Angle = Spin == default ? 0 : Random.Shared.Next(360),
            Color = Colors[Random.Shared.Next(Colors.Count)],
        });
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Angle, Spin;
        public Color Color;
    }
}
