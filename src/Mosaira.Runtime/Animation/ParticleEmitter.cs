using System.Numerics;
using System.Runtime.InteropServices;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Animation;

/// <summary>Bounds between which each particle draws its own value. Write it as <c>(1, 2)</c> or as one number.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public static implicit operator Spread(float value) => new(value, value);
}

/// <summary>Sparks, leaves and confetti. Particles live in the node's own space and fade out at the end of their life.</summary>
public sealed class ParticleEmitter : Drawable
{
    const int MostParticles = 400;
    const float FadeShare = 0.35f;

    readonly List<Particle> _particles = [];

    // Decoration has dice of its own, so that it never changes what the game's seed deals.
    static readonly Random Dice = new(1);

    float _playedFor;
    float _owed;

    /// <summary>Each particle picks one.</summary>
    public Texture[] Textures { get; set; } = [Texture.White];

    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds for which <see cref="Rate"/> applies.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlayOnActivation { get; set; } = true;
    public Spread Life { get; set; } = (0.5f, 0.8f);
    public Spread Speed { get; set; } = (60, 160);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>The width at birth.</summary>
    public Spread Size { get; set; } = (12, 22);

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float EndScale { get; set; } = 0.4f;

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; } = (-180, 180);

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Units a second squared, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; set; }

    public bool Additive { get; set; }
    public bool IsPlaying { get; private set; }
    public int Count => _particles.Count;

    /// <summary>Starts this emitter and those below it.</summary>
    public void Play() => ForFamily(emitter => emitter.Begin());

    /// <summary>Ends the emission, here and below; living particles finish their flight.</summary>
    public void Stop() => ForFamily(emitter => emitter.IsPlaying = false);

    public void Clear() => ForFamily(emitter => emitter._particles.Clear());

    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MostParticles; i++)
        {
            var (sine, cosine) = MathF.SinCos(Roll(Direction) * Maths.DegreesToRadians);
            var spin = Roll(Spin);
            _particles.Add(new()
            {
                Texture = Textures[Dice.Next(Textures.Length)],
                Color = Colors[Dice.Next(Colors.Length)],
                Position = Area * new Vector2(Roll((-0.5f, 0.5f)), Roll((-0.5f, 0.5f))),
                Velocity = new Vector2(cosine, sine) * Roll(Speed),
                Angle = spin == 0 ? 0 : Roll((0, 360)),
                Spin = spin,
                Size = Roll(Size),
                Life = Roll(Life),
            });
        }
    }

    public override void Draw(DrawList list)
    {
        var space = list.Transform;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var age = particle.Age / particle.Life;
            var size = particle.Texture.Size * (particle.Size * float.Lerp(1, EndScale, age) / particle.Texture.Width);
            var color = particle.Color * Color;
            list.Transform =
                Matrix3x2.CreateRotation(particle.Angle * Maths.DegreesToRadians) * Matrix3x2.CreateTranslation(particle.Position) * space;
            list.Quad(particle.Texture, Rect.Spanning(-size / 2, size / 2), color.WithAlpha(color.A * Maths.Clamp01((1 - age) / FadeShare)),
                Additive);
        }
    }

    protected override void Activated()
    {
        if (PlayOnActivation)
            Begin();
    }

    protected override void Deactivated()
    {
        IsPlaying = false;
        _particles.Clear();
    }

    protected override void Update()
    {
        var seconds = Time.Delta;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * MathF.Exp(-Drag * seconds) - Vector2.UnitY * (Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Life);

        if (!IsPlaying)
            return;
        _owed += Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        _playedFor += seconds;
        IsPlaying = Rate > 0 && _playedFor < Duration;
    }

    void Begin()
    {
        (IsPlaying, _playedFor) = (true, 0);
        Emit(Burst);
    }

    void ForFamily(Action<ParticleEmitter> action)
    {
        foreach (var emitter in Node.AllBelow<ParticleEmitter>())
            action(emitter);
    }

    static float Roll(Spread spread) => float.Lerp(spread.Min, spread.Max, Dice.NextSingle());

    struct Particle
    {
        public Texture Texture;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Angle, Spin, Size, Age, Life;
    }
}
