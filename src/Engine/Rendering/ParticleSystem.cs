/*
 * Keeps sprite particles in an array whose first particleCount entries are the live ones. Play
 * restarts the clock and emits a burst through Emit, which appends at the end of that range;
 * Simulate emits by rate, then ages and moves the particles and packs the survivors to the front.
 * Stop ends emission but lets live particles finish unless told to clear. SizeOf and ColorOf work
 * out the look from a particle's normalized age, so neither is stored.
 */
namespace Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public float rotation;
    public float rotationSpeed;
    public Color startColor;

    /// <summary>
    /// A lifetime of zero or less counts as fully aged, which avoids dividing by zero.
    /// </summary>
    public readonly float NormalizedAge => lifetime <= 0 ? 1 : age / lifetime;
}

/// <summary>
/// Emits sprites that fly, fall and fade: a burst at play, an optional rate while playing, lifetime,
/// speed within a cone around the object's up axis, gravity, size and colour over life.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = new Particle[64];
    private float emitAccumulator;
    private float playTime;

    public Sprite? sprite { get; set; }
    public int burstCount { get; set; } = 10;
    public float rateOverTime { get; set; }
    public float duration { get; set; } = 1f;
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }
    public Vector2 startLifetime { get; set; } = new(0.8f, 1.2f);
    public Vector2 startSpeed { get; set; } = new(1f, 2f);
    public float spreadAngle { get; set; } = 180f;
    public Vector3 gravity { get; set; } = new(0, -2f, 0);
    public Vector2 startSize { get; set; } = new(0.05f, 0.1f);
    public Vector2 startRotationSpeed { get; set; }
    public AnimationCurve sizeOverLifetime { get; set; } = AnimationCurve.Constant(0, 1, 1);
    public Color[] startColors { get; set; } = { Color.white };
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);
    public float emitterRadius { get; set; }
    public int maxParticles { get; set; } = 500;

    public bool isPlaying { get; private set; }
    public int particleCount { get; private set; }

    /// <summary>
    /// A view into the live array, not a copy: a later Emit or Simulate can change its entries, or
    /// leave it on an array that has been replaced by a larger one.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, particleCount);

    public bool IsAlive => isPlaying || particleCount > 0;

    public void Play()
    {
        isPlaying = true;
        playTime = 0f;
        emitAccumulator = 0f;
        Emit(burstCount);
    }

    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear) particleCount = 0;
    }

    public void Clear() => particleCount = 0;

    public void Emit(int count)
    {
        var random = Hosting.EngineHost.Require().Random;
        var origin = transform.position;
        var up = transform.up;
        // Particles beyond maxParticles are dropped, not queued for later.
        for (var i = 0; i < count && particleCount < maxParticles; i++)
        {
            if (particleCount == particles.Length) Array.Resize(ref particles, particles.Length * 2);
            // The range is halved because spreadAngle is the full cone: 180 gives -90 to 90
            // degrees around up.
            var angle = random.Range(-spreadAngle, spreadAngle) * 0.5f * Mathf.Deg2Rad;
            // Rotates up within the XY plane and sets z to 0, so particles start out moving in
            // that plane.
            var direction = new Vector3(up.X * MathF.Cos(angle) - up.Y * MathF.Sin(angle), up.X * MathF.Sin(angle) + up.Y * MathF.Cos(angle), 0);
            var offset = emitterRadius > 0 ? new Vector3(random.InsideUnitCircle() * emitterRadius, 0) : Vector3.Zero;
            particles[particleCount++] = new Particle
            {
                position = origin + offset,
                velocity = direction * random.Range(startSpeed.X, startSpeed.Y),
                lifetime = random.Range(startLifetime.X, startLifetime.Y),
                startSize = random.Range(startSize.X, startSize.Y),
                rotationSpeed = random.Range(startRotationSpeed.X, startRotationSpeed.Y),
                startColor = startColors.Length == 0 ? Color.white : startColors[random.Range(0, startColors.Length)],
            };
        }
    }

    public float SizeOf(in Particle p) => p.startSize * sizeOverLifetime.Evaluate(p.NormalizedAge);

    public Color ColorOf(in Particle p) => Color.Lerp(p.startColor, endColor, p.NormalizedAge);

    internal void Simulate(float deltaTime)
    {
        if (isPlaying)
        {
            playTime += deltaTime;
            if (rateOverTime > 0)
            {
                // The fraction is carried over so that slow rates still emit: a rate of 10 over
                // 0.25 s adds 2.5, emits 2 and keeps 0.5.
                emitAccumulator += rateOverTime * deltaTime;
                var whole = (int)emitAccumulator;
                emitAccumulator -= whole;
                if (whole > 0) Emit(whole);
            }
            if (playTime >= duration)
            {
                // Looping restarts only the clock; the burst comes from Play alone.
                if (loop) playTime = 0f;
                else isPlaying = false;
            }
        }
        // Compacts in place: write never passes i, so no unread particle is overwritten and
        // survivors keep their order.
        var write = 0;
        for (var i = 0; i < particleCount; i++)
        {
            var p = particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime) continue;
            // Velocity changes before position, so this step's gravity already affects this step's
            // movement.
            p.velocity += gravity * deltaTime;
            p.position += p.velocity * deltaTime;
            p.rotation += p.rotationSpeed * deltaTime;
            particles[write++] = p;
        }
        particleCount = write;
    }

    internal override void ResetAfterCopy()
    {
        // Gives the copy its own array, so it does not write into the particles of the object it
        // was copied from.
        particles = new Particle[64];
        particleCount = 0;
        isPlaying = false;
    }
}
