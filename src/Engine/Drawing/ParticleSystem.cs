using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// A simple particle emitter and its renderer: while playing it emits <see cref="EmissionRate"/> particles per
/// second of game time at its position, each flying off within <see cref="SpreadAngle"/> degrees of
/// <see cref="Direction"/> at <see cref="StartSpeed"/>, pulled by <see cref="Gravity"/>, living
/// <see cref="StartLifetime"/> seconds and coloured by <see cref="ColorOverLifetime"/> over its life. Particles
/// live in world space and are drawn as square quads of the material's texture (or of <see cref="Sprite"/>).
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;

    public bool PlayOnStart { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public float EmissionRate { get; set; } = 10f;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 1f;

    public float StartSize { get; set; } = 0.2f;

    /// <summary>The mean emission direction (normalised when used); up by default.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Full opening angle, in degrees, of the emission cone in the xy plane.</summary>
    public float SpreadAngle { get; set; } = 30f;

    public Vector3 Gravity { get; set; } = Vector3.Zero;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="StartColor"/> from birth (0) to death (1); none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>The picture of each particle; without one the material's texture (or white) is used whole.</summary>
    public Sprite? Sprite { get; set; }

    public int ParticleCount => _count;

    protected internal override bool HasGeometry => _count > 0;

    protected override Texture2D? DrawTexture => Sprite?.Texture ?? base.DrawTexture;

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; particles alive go on until they die.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _emitDebt = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        var random = Runtime.Random;
        var origin = Transform.Position;
        var baseDirection = Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var baseAngle = MathF.Atan2(baseDirection.Y, baseDirection.X);
        for (var n = 0; n < count && _count < MaxParticles; n++)
        {
            if (_count == _particles.Length)
            {
                Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
            }

            var half = SpreadAngle * MathF.PI / 360f;
            var angle = baseAngle + random.Range(-half, half);
            var velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * StartSpeed;
            _particles[_count++] = new Particle(origin, velocity, 0f, MathF.Max(1e-3f, StartLifetime), StartSize);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var result = new Bounds(_particles[0].Position, Vector3.Zero);
            for (var i = 1; i < _count; i++)
            {
                result.Encapsulate(_particles[i].Position);
            }

            result.Extents += new Vector3(StartSize, StartSize, 0) / 2f;
            return result;
        }
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        var dt = Runtime.Time.DeltaTime;
        if (dt <= 0)
        {
            return;
        }

        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }

        if (IsPlaying && EmissionRate > 0)
        {
            _emitDebt += EmissionRate * dt;
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
        }
    }

    protected internal override (int FirstIndex, int IndexCount) WriteGeometry(GeometryBuffer buffer, float time)
    {
        if (_count == 0)
        {
            return (0, 0);
        }

        var first = buffer.IndexCount;
        var (uvMin, uvMax) = Sprite is null ? (Vector2.Zero, Vector2.One) : (Sprite.Uv[0], Sprite.Uv[2]);
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            var life = p.Age / p.Lifetime;
            var color = ColorOverLifetime is null ? StartColor : StartColor * ColorOverLifetime.Evaluate(life);
            var h = p.Size / 2f;
            var c = p.Position;
            buffer.AddQuad(c + new Vector3(-h, -h, 0), c + new Vector3(-h, h, 0), c + new Vector3(h, h, 0),
                c + new Vector3(h, -h, 0), uvMin, new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y),
                Tint(color));
        }

        return (first, buffer.IndexCount - first);
    }

    private struct Particle(Vector3 position, Vector3 velocity, float age, float lifetime, float size)
    {
        public Vector3 Position = position;
        public Vector3 Velocity = velocity;
        public float Age = age;
        public float Lifetime = lifetime;
        public float Size = size;
    }
}
