using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A procedural particle effect drawn as shapes. Playing it runs its emitter for <see cref="Duration"/> seconds
/// (again and again when <see cref="Looping"/>): the <see cref="Bursts"/> fire at their times and
/// <see cref="RateOverTime"/> adds a steady stream. Each particle is born at the object's position (within
/// <see cref="SpawnRadius"/>), flies at a random speed and direction, falls with <see cref="Gravity"/>, slows with
/// <see cref="Drag"/>, and over its lifetime takes its colour from <see cref="ColorOverLifetime"/> and its size from
/// <see cref="SizeOverLifetime"/> times its start size. Particles live in world space, so they stay where they were
/// born when the object moves. Storage is fixed at <see cref="MaxParticles"/>: a running effect allocates nothing.
/// It advances by the scaled frame time in <see cref="Behaviour"/> update, or by <see cref="Simulate"/>.
/// Play, pause, stop and clear reach the particle systems on child objects too, so layered looks (stars, a ring and
/// drops) act as one effect; <see cref="IsPlaying"/> and <see cref="IsPaused"/> are this system's own.
/// </summary>
public sealed class ParticleSystem : Behaviour, IDrawable
{
    private const int MaxStarPoints = 8;

    private Particle[] _particles = new Particle[64];
    private ParticleBurst[] _bursts = [];
    private int _count;
    private int _nextBurst;
    private float _time;
    private float _rateCarry;
    private uint _random = 0x9E3779B9u;

    public int SortingOrder { get; set; }

    /// <summary>Advance in <see cref="Behaviour"/> update (on by default); off for an owner that calls <see cref="Simulate"/>.</summary>
    public bool AutoUpdate { get; set; } = true;

    /// <summary>The most particles alive at once; a full system skips new ones.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public float RateOverTime { get; set; }

    /// <summary>The bursts, in any order; they are kept sorted by time.</summary>
    public IReadOnlyList<ParticleBurst> Bursts
    {
        get => _bursts;
        set
        {
            _bursts = value.ToArray();
            Array.Sort(_bursts, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public ParticleRange Lifetime { get; set; } = new(0.5f, 0.8f);
    public ParticleRange Speed { get; set; } = new(200f, 400f);
    /// <summary>Flight direction in degrees, clockwise on screen from +x (90 is straight down).</summary>
    public float Direction { get; set; }
    /// <summary>Total spread of directions in degrees around <see cref="Direction"/>; 360 sprays all round.</summary>
    public float Spread { get; set; } = 360f;
    public float SpawnRadius { get; set; }
    /// <summary>Acceleration in reference pixels per second squared; +y falls down the screen.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Fraction of the speed lost per second.</summary>
    public float Drag { get; set; }
    public ParticleRange StartSize { get; set; } = new(8f, 12f);
    /// <summary>Start size multiplier by normalised age (0 at birth, 1 at death); none keeps the size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }
    /// <summary>Colour by normalised age; none draws every particle in <see cref="StartColor"/>.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Start rotation in degrees.</summary>
    public ParticleRange StartRotation { get; set; }
    /// <summary>Spin in degrees per second.</summary>
    public ParticleRange Spin { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;
    public int StarPoints { get; set; } = 5;
    /// <summary>Inner radius of a star as a fraction of its size.</summary>
    public float StarInnerRatio { get; set; } = 0.45f;
    public float StreakLength { get; set; } = 3f;
    public float RingWidth { get; set; } = 4f;
    /// <summary>Outline of stars and drops; width 0 draws none. Its alpha follows the particle's.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>Seeds the system's own random source, so a test or a replay sees the same particles.</summary>
    public int Seed
    {
        set => _random = (uint)value | 1u;
    }

    /// <summary>True while the emitter runs or particles are alive, and the system is not paused.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || _count > 0);
    public bool IsPaused { get; private set; }
    public bool IsEmitting { get; private set; }
    public int ParticleCount => _count;
    /// <summary>Seconds into the current run of the emitter.</summary>
    public float Time => _time;

    /// <summary>
    /// Starts the emitter from its beginning (its first bursts fire at once), keeping particles already alive; a
    /// paused system only resumes where it was.
    /// </summary>
    public void Play()
    {
        PlayOwn();
        ForChildren(static s => s.Play());
    }

    /// <summary>Freezes the emitter and every particle where they are, until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
        ForChildren(static s => s.Pause());
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles alive go too.</summary>
    public void Stop(bool clear = true)
    {
        IsEmitting = false;
        IsPaused = false;
        if (clear) _count = 0;
        if (clear) ForChildren(static s => s.Stop());
        else ForChildren(static s => s.Stop(false));
    }

    /// <summary>Removes every particle alive; the emitter keeps its state.</summary>
    public void Clear()
    {
        _count = 0;
        ForChildren(static s => s.Clear());
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the emitter runs.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn(new Vector2(origin.X, origin.Y));
    }

    /// <summary>Advances the emitter and the particles by <paramref name="deltaTime"/> seconds, unless paused.</summary>
    public void Simulate(float deltaTime)
    {
        if (IsPaused || deltaTime <= 0f) return;
        Age(deltaTime);
        if (IsEmitting) RunEmitter(deltaTime);
    }

    public void Draw(DrawList list)
    {
        Span<Vector2> points = stackalloc Vector2[MaxStarPoints * 2];
        for (var i = 0; i < _count; i++) DrawParticle(list, in _particles[i], points);
    }

    protected override void Update()
    {
        if (AutoUpdate) Simulate(Core.Time.DeltaTime);
    }

    private void PlayOwn()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        IsEmitting = true;
        _time = 0f;
        _nextBurst = 0;
        _rateCarry = 0f;
        FireDueBursts();
    }

    // Static lambdas and indexed children keep these calls free of garbage.
    private void ForChildren(Action<ParticleSystem> action)
    {
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GetComponent<ParticleSystem>();
            if (child != null) action(child);
        }
    }

    private void Age(float dt)
    {
        var keep = 1f - Math.Clamp(Drag * dt, 0f, 1f);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for independent shapes, so the last particle fills the gap.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void RunEmitter(float dt)
    {
        _time += dt;
        _rateCarry += RateOverTime * dt;
        var stream = (int)_rateCarry;
        _rateCarry -= stream;
        Emit(stream);
        FireDueBursts();
        if (_time < Duration) return;
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }
        _time = Duration > 0f ? _time % Duration : 0f;
        _nextBurst = 0;
        FireDueBursts();
    }

    private void FireDueBursts()
    {
        while (_nextBurst < _bursts.Length && _bursts[_nextBurst].Time <= _time) Emit(_bursts[_nextBurst++].Count);
    }

    private void Spawn(Vector2 origin)
    {
        var angle = (Direction + (NextUnit() - 0.5f) * Spread) * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(angle);
        var offset = Vector2.Zero;
        if (SpawnRadius > 0f)
        {
            var (os, oc) = MathF.SinCos(NextUnit() * MathF.Tau);
            offset = new Vector2(oc, os) * (SpawnRadius * MathF.Sqrt(NextUnit()));
        }
        _particles[_count++] = new Particle
        {
            Position = origin + offset,
            Velocity = new Vector2(cos, sin) * Speed.Lerp(NextUnit()),
            Lifetime = MathF.Max(Lifetime.Lerp(NextUnit()), 1e-3f),
            Size = StartSize.Lerp(NextUnit()),
            Rotation = StartRotation.Lerp(NextUnit()),
            Spin = Spin.Lerp(NextUnit()),
        };
    }

    private void DrawParticle(DrawList list, in Particle p, Span<Vector2> points)
    {
        var t = p.Age / p.Lifetime;
        var color = ColorOverLifetime is null ? StartColor : ColorOverLifetime.Evaluate(t);
        if (color.A <= 0f) return;
        var size = p.Size * (SizeOverLifetime is null ? 1f : SizeOverLifetime.Evaluate(t));
        if (size <= 0f) return;
        var outline = OutlineColor with { A = OutlineColor.A * color.A };
        switch (Shape)
        {
            case ParticleShape.Circle:
                list.Circle(p.Position, size, color);
                break;
            case ParticleShape.Ring:
                list.CircleOutline(p.Position, size, color, RingWidth);
                break;
            case ParticleShape.Streak:
                var back = p.Velocity.LengthSquared() > 1e-6f ? Vector2.Normalize(p.Velocity) : Vector2.UnitX;
                list.Line(p.Position - back * (size * StreakLength), p.Position, color, MathF.Max(size * 0.5f, 1f));
                break;
            case ParticleShape.Droplet:
                var heading = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI);
                var radii = new Vector2(size * 1.5f, size);
                if (OutlineWidth > 0f) list.Ellipse(p.Position, radii + new Vector2(OutlineWidth), outline, heading);
                list.Ellipse(p.Position, radii, color, heading);
                break;
            case ParticleShape.Star:
                DrawStar(list, p.Position, size, p.Rotation, color, outline, points);
                break;
        }
    }

    // A star is concave, so it is drawn as a convex core and one triangle per tip.
    private void DrawStar(DrawList list, Vector2 center, float size, float rotation, Color color, Color outline, Span<Vector2> points)
    {
        var tips = Math.Clamp(StarPoints, 3, MaxStarPoints);
        var star = points[..(tips * 2)];
        var inner = size * StarInnerRatio;
        for (var i = 0; i < star.Length; i++)
        {
            var angle = (rotation - 90f) * (MathF.PI / 180f) + i * MathF.PI / tips;
            var (sin, cos) = MathF.SinCos(angle);
            star[i] = center + new Vector2(cos, sin) * (i % 2 == 0 ? size : inner);
        }
        if (OutlineWidth > 0f) list.PolygonOutline(star, outline, OutlineWidth * 2f);
        Span<Vector2> tip = stackalloc Vector2[3];
        Span<Vector2> core = stackalloc Vector2[MaxStarPoints];
        for (var i = 0; i < tips; i++)
        {
            tip[0] = star[(i * 2 + star.Length - 1) % star.Length];
            tip[1] = star[i * 2];
            tip[2] = star[i * 2 + 1];
            list.Polygon(tip, color);
            core[i] = star[i * 2 + 1];
        }
        list.Polygon(core[..tips], color);
    }

    private float NextUnit()
    {
        // xorshift32: cheap, allocation-free and the same on every machine for a given seed.
        var x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / 16_777_216f);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
    }
}
