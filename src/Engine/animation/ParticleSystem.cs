namespace Marrowvale.Engine;

/// <summary>Bounds between which each particle draws its own value; one number is both.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Draw() => Rng.Decorative(Min, Max);
}

public interface IParticlesStoppedHandler
{
    /// <summary>The particle system on the same object has played out.</summary>
    void OnParticlesStopped();
}

/// <summary>Throws small sprites about in its object's plane, in that object's units.</summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>The share of its life after which a particle begins to fade.</summary>
    private const float FadeStart = 0.6f;

    [NotCopied] private readonly List<Particle> particles = [];
    [NotCopied] private float emittingFor;
    [NotCopied] private float owed;

    public IReadOnlyList<Sprite> Sprites { get; set; } = [];
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>How many come at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>How many come each second, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;
    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>The size of the rectangle in which particles are born.</summary>
    public Vector2 Source { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }

    /// <summary>In degrees from the x axis.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>A particle's width.</summary>
    public Spread Size { get; set; } = 1;

    /// <summary>Its size at the end of its life, as a multiple.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>In degrees a second; a particle that spins is also born at any angle.</summary>
    public Spread Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; set; }

    [field: NotCopied] public bool IsPlaying { get; private set; }

    public void Play()
    {
        (IsPlaying, emittingFor) = (true, Rate > 0 ? Duration : 0);
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnHidden()
    {
        IsPlaying = false;
        particles.Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        var delta = Time.Delta;
        for (owed += Rate * Math.Clamp(emittingFor, 0, delta); owed >= 1; owed--)
            Emit();
        emittingFor -= delta;

        foreach (ref var particle in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta / particle.Lifetime;
            particle.Velocity += (Gravity - particle.Velocity * Drag) * delta;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }
        particles.RemoveAll(static particle => particle.Age >= 1);
        if (particles.Count > 0 || emittingFor > 0)
            return;

        IsPlaying = false;
        Object.Find<IParticlesStoppedHandler>()?.OnParticlesStopped();
    }

    internal override void Draw(Painter painter, Color tint)
    {
        if (particles.Count == 0 || !painter.Enter(Transform))
            return;

        // In runs of one sprite, each drawn in one go, so that the order in which they overlap stays.
        var copies = System.Buffers.ArrayPool<SpriteCopy>.Shared.Rent(particles.Count);
        var (count, sprite) = (0, particles[0].Sprite);
        foreach (var particle in particles)
        {
            if (particle.Sprite != sprite)
            {
                painter.DrawCopies(sprite, copies.AsSpan(0, count), Material);
                (count, sprite) = (0, particle.Sprite);
            }
            var size = particle.Sprite.Size / particle.Sprite.Size.X * particle.Size * float.Lerp(1, Growth, particle.Age);
            var fade = Color.White.WithAlpha(MathF.Min(1, (1 - particle.Age) / (1 - FadeStart)));
            copies[count++] = new SpriteCopy(particle.Position, particle.Angle, size, tint * particle.Color * fade);
        }
        painter.DrawCopies(sprite, copies.AsSpan(0, count), Material);
        System.Buffers.ArrayPool<SpriteCopy>.Shared.Return(copies);
    }

    private void Emit() => particles.Add(new Particle
    {
        Sprite = AnyOf(Sprites),
        Color = AnyOf(Colors),
        Position = Source * new Vector2(Rng.Decorative(-0.5f, 0.5f), Rng.Decorative(-0.5f, 0.5f)),
        Velocity = Vectors.Direction(Direction.Draw()) * Speed.Draw(),
        Lifetime = Lifetime.Draw(),
        Size = Size.Draw(),
        Angle = Spin == default ? 0 : Rng.Decorative(0, 360),
        Spin = Spin.Draw(),
    });

    private static T AnyOf<T>(IReadOnlyList<T> choices) => choices[(int)Rng.Decorative(0, choices.Count) % choices.Count];

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;

        /// <summary>From 0 to 1.</summary>
        public float Age;
    }
}
