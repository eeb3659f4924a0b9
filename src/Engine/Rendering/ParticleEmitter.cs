using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// A simple emitter for weather and effects: particles start in a box around the object, fly off within a
/// spread of directions, fall with gravity, and change size and colour over their life. It runs in game
/// time; particles live in a fixed pool, so a running emitter allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
    }

    static uint emitterCount;

    Particle[] pool = [];
    int count;
    double owed;
    float playedFor;
    bool emitting;
    uint seed = 2463534242;
    Matrix3x2 toScreen;
    Rect clip;

    /// <summary>The particle picture; none draws flat squares of colour.</summary>
    public Sprite? sprite { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Particle size in units at birth and at death.</summary>
    public float startSize { get; set; } = 0.1f;
    public float endSize { get; set; } = 0.1f;

    /// <summary>Seconds a particle lives.</summary>
    public float lifetime { get; set; } = 1f;

    /// <summary>Particles per second while playing.</summary>
    public float emissionRate { get; set; } = 10f;

    /// <summary>Launch speed in units per second, drawn between the two.</summary>
    public float startSpeedMin { get; set; } = 1f;
    public float startSpeedMax { get; set; } = 1f;

    /// <summary>Launch direction in degrees (0 along +x, 90 up) and the width of the fan around it.</summary>
    public float direction { get; set; } = 90f;
    public float spread { get; set; }

    /// <summary>Downward pull in units per second squared, along the y of the space particles live in.</summary>
    public float gravity { get; set; }

    /// <summary>Width and height of the box particles start in, centred on the object; zero is a point.</summary>
    public Vector2 area { get; set; }

    public int maxParticles { get; set; } = 100;
    public bool playOnAwake { get; set; } = true;

    /// <summary>Emits without end; otherwise emission ends after <see cref="duration"/>.</summary>
    public bool loop { get; set; } = true;
    public float duration { get; set; } = 5f;

    /// <summary>Particles stay where they were emitted when the object moves; otherwise they move with it.</summary>
    public bool simulateInWorldSpace { get; set; }

    /// <summary>True while emitting; particles already out live on after a stop.</summary>
    public bool isPlaying => emitting;
    public int particleCount => count;

    public void Play()
    {
        if (emitting) return;
        emitting = true;
        playedFor = 0;
        owed = 0;
    }

    public void Stop() => emitting = false;

    /// <summary>Emits <paramref name="n"/> particles at once, as many as the pool has room for.</summary>
    public void Burst(int n) => Emit(n);

    // Each emitter, copies from one template included, gets its own stream so their patterns differ.
    protected override void Awake() => seed = 0x9E3779B9u * ++emitterCount;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnAwake) Play();
    }

    // A hidden effect starts afresh when shown again rather than resuming old particles.
    protected override void OnDisable()
    {
        base.OnDisable();
        emitting = false;
        count = 0;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0) return;
        Age(dt);
        if (!emitting) return;
        var span = loop ? dt : Math.Clamp(duration - playedFor, 0f, dt);
        playedFor += dt;
        owed += emissionRate * span;
        // The small allowance keeps float steps like 10 per second at 0.02 s from losing one to rounding.
        var due = (int)(owed + 1e-4);
        owed = Math.Max(0, owed - due);
        Emit(due);
        if (!loop && playedFor >= duration) emitting = false;
    }

    void Age(float dt)
    {
        var fall = new Vector2(0, -gravity * dt);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= lifetime)
            {
                pool[i--] = pool[--count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
    }

    void Emit(int n)
    {
        var max = Math.Max(0, maxParticles);
        if (pool.Length != max)
        {
            Array.Resize(ref pool, max);
            count = Math.Min(count, max);
        }
        Matrix3x2 world = default;
        var turn = 0f;
        if (simulateInWorldSpace && n > 0)
        {
            world = WorldMatrix(transform);
            turn = transform.rotation;
        }
        for (var i = 0; i < n && count < max; i++)
        {
            var start = new Vector2((Next() - 0.5f) * area.X, (Next() - 0.5f) * area.Y);
            var angle = (direction + turn + (Next() - 0.5f) * spread) * MathF.PI / 180f;
            var speed = startSpeedMin + (startSpeedMax - startSpeedMin) * Next();
            var (sin, cos) = MathF.SinCos(angle);
            pool[count++] = new Particle
            {
                Position = simulateInWorldSpace ? Vector2.Transform(start, world) : start,
                Velocity = new Vector2(cos, sin) * speed,
            };
        }
    }

    // Its own xorshift stream, so effects never shift the game's seeded draws.
    float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) * (1f / (1 << 24));
    }

    internal override bool Prepare(in CameraView view)
    {
        if (count == 0) return false;
        toScreen = simulateInWorldSpace ? view.WorldToScreen : WorldMatrix(transform) * view.WorldToScreen;
        if (toScreen.GetDeterminant() == 0) return false;
        clip = view.Clip;
        return true;
    }

    internal override void Draw(DrawList list)
    {
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref pool[i];
            var t = lifetime > 0 ? p.Age / lifetime : 0;
            var size = startSize + (endSize - startSize) * t;
            if (size <= 0) continue;
            var local = new Rect(p.Position.X - size / 2, p.Position.Y - size / 2, size, size);
            if (!clip.Overlaps(ScreenBounds(toScreen, local))) continue;
            EmitQuad(list, sprite, toScreen, local, Rect.Unit, Color.LerpUnclamped(startColor, endColor, t));
        }
    }

    [StaticReset]
    static void ResetStatics() => emitterCount = 0;
}
