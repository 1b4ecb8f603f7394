using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.Particles;

/// <summary>
/// Emits particles from its object's position: a steady rate, bursts at set times of each cycle,
/// or a number at once. Particles live in world space, fall with gravity, and change size and
/// colour over their life. The simulation runs every frame (also headless, with the runtime's
/// random source); quads are only made when the frame is drawn.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<ParticleBurst> bursts = new();
    private Particle[] particles = new Particle[16];
    private float cycleTime;
    private float rateCarry;

    /// <summary>The picture of each particle; without one they draw as squares of solid colour.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool Looping { get; set; } = true;

    /// <summary>Length of one cycle in seconds; bursts repeat each cycle while looping.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles per second while playing; may change at any time.</summary>
    public float RateOverTime { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => bursts;

    public FloatRange Lifetime { get; set; } = new(1f);

    public FloatRange StartSpeed { get; set; } = new(1f);

    /// <summary>Edge length in world units at birth.</summary>
    public FloatRange StartSize { get; set; } = new(0.1f);

    public FloatRange StartSpin { get; set; } = new(0f);

    /// <summary>Direction of emission in degrees (0 right, 90 up), turned with the object.</summary>
    public float Angle { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Particles start within this distance of the object's position.</summary>
    public float Radius { get; set; }

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Size multiplier at birth and at death, blended over life.</summary>
    public float SizeAtStart { get; set; } = 1f;

    public float SizeAtEnd { get; set; } = 1f;

    public Color ColorAtStart { get; set; } = Color.White;

    public Color ColorAtEnd { get; set; } = Color.White.WithAlpha(0f);

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Whether the emitter emits (by rate and bursts) or still has particles from its last play.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    /// <summary>Whether the emitter still emits by rate and bursts.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Starts (or restarts) a cycle of emission.</summary>
    public void Play()
    {
        cycleTime = 0f;
        rateCarry = 0f;
        IsEmitting = true;
        FireBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count) => Spawn(count);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake) Play();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the particles and the emission by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (IsEmitting) Emitting(dt);
    }

    private void Age(float dt)
    {
        var gravity = Gravity * dt;
        var n = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[n++] = p;
        }
        ParticleCount = n;
    }

    private void Emitting(float dt)
    {
        var from = cycleTime;
        var to = cycleTime + dt;
        rateCarry += MathF.Max(0f, RateOverTime) * dt;
        // A little slack so float sums such as sixty sixtieths still make a whole particle.
        var byRate = (int)(rateCarry + 1e-4f);
        rateCarry -= byRate;
        Spawn(byRate);
        if (to < Duration)
        {
            FireBursts(from, to);
            cycleTime = to;
            return;
        }
        FireBursts(from, Duration);
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }
        cycleTime = to - Duration;
        FireBursts(-1f, cycleTime);
    }

    /// <summary>Fires the bursts whose time lies in (from, to].</summary>
    private void FireBursts(float from, float to)
    {
        foreach (var b in bursts)
        {
            if (b.Time <= from || b.Time > to) continue;
            Spawn(b.MaxCount > b.MinCount ? Runtime.Random.Range(b.MinCount, b.MaxCount + 1) : b.MinCount);
        }
    }

    /// <summary>Adds up to <paramref name="count"/> particles, as many as the cap allows.</summary>
    private void Spawn(int count)
    {
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (count <= 0) return;
        if (ParticleCount + count > particles.Length)
            Array.Resize(ref particles, Math.Min(Math.Max(particles.Length * 2, ParticleCount + count), Math.Max(MaxParticles, 16)));
        var random = Runtime.Random;
        var origin = Owner.Position;
        var heading = Angle + Owner.Rotation;
        for (var i = 0; i < count; i++)
        {
            var angle = (heading + (random.Value - 0.5f) * Spread) * (MathF.PI / 180f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = Vector2.Zero;
            if (Radius > 0f)
            {
                var a = random.Value * 2f * MathF.PI;
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Radius * MathF.Sqrt(random.Value));
            }
            particles[ParticleCount++] = new Particle
            {
                Position = origin + offset,
                Velocity = direction * StartSpeed.Pick(random),
                Lifetime = MathF.Max(0.001f, Lifetime.Pick(random)),
                Size = StartSize.Pick(random),
                Spin = StartSpin.Pick(random),
            };
        }
    }

    public override void Draw(DrawList list, WorldRect visible)
    {
        if (ParticleCount == 0) return;
        var region = Sprite?.GetRegion();
        var uv0 = region?.UvTopLeft ?? Vector2.Zero;
        var uv2 = region?.UvBottomRight ?? Vector2.One;
        var texture = region?.Texture;
        var key = SortKey;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Life;
            var color = Color.Lerp(ColorAtStart, ColorAtEnd, life);
            if (color.A <= 0f) continue;
            var half = p.Size * (SizeAtStart + (SizeAtEnd - SizeAtStart) * life) * 0.5f;
            if (p.Position.X + half < visible.X || p.Position.X - half > visible.XMax
                || p.Position.Y + half < visible.Y || p.Position.Y - half > visible.YMax) continue;
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            var ax = new Vector2(cos, sin) * half;
            var ay = new Vector2(-sin, cos) * half;
            list.AddWorld(new DrawQuad(texture,
                p.Position - ax - ay, p.Position + ax - ay, p.Position + ax + ay, p.Position - ax + ay,
                uv0, uv2, color), key);
        }
    }
}
