using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Time;

namespace Hearth.Particles;

/// <summary>
/// A 3D particle system drawn as camera-facing squares. <see cref="Play"/> emits a burst of
/// <see cref="BurstCount"/> particles at once, or, when <see cref="Looping"/>, <see cref="EmissionRate"/> a second
/// until <see cref="Stop"/>. Particles start at the object's position, fly out in a cone around its up axis,
/// fall under <see cref="Gravity"/> and fade out over their <see cref="Lifetime"/>. Sizes, speeds and gravity
/// follow the object's scale (its X). Positions are in world space, so moving the object leaves flying
/// particles where they are. Counts scaled time.
/// </summary>
public sealed class ParticleSystem : Component
{
    private struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Size;
    }

    private readonly List<Particle> particles = new();
    private float emitDebt;

    /// <summary>Particles emitted by each <see cref="Play"/> of a burst; default 20.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>When true, <see cref="Play"/> emits <see cref="EmissionRate"/> particles a second until stopped; default false (a burst).</summary>
    public bool Looping { get; set; }

    /// <summary>Particles a second while looping; default 10.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Seconds each particle lives; default 1.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Start speed in scene units a second (times the object's scale); default 2.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Downward acceleration in scene units a second squared (times the object's scale); default 0.</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles fly out in; default 30, 180 for every direction.</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Start size, the side of the square in scene units (times the object's scale); default 0.2.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Colour of a new particle; its alpha falls to 0 over the particle's life. Default white.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>True from <see cref="Play"/> of a looping system until <see cref="Stop"/>.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => particles.Count;

    /// <summary>Emits a burst now, or starts a looping emission. Playing a burst again adds another burst.</summary>
    public void Play()
    {
        if (Looping) { IsEmitting = true; return; }
        for (int i = 0; i < BurstCount; i++) Emit();
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> true also removes the live particles. Default: they fly on to the end of their life.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        emitDebt = 0;
        if (clear) particles.Clear();
    }

    private float ScaleFactor => Transform.LossyScale.X;

    private void Emit()
    {
        float scale = ScaleFactor;
        particles.Add(new Particle
        {
            Position = Transform.Position,
            Velocity = RandomDirection() * Speed * scale,
            Size = StartSize * scale,
        });
    }

    private Vector3 RandomDirection()
    {
        // Uniform over the cone's cap: cos of the angle from the axis drawn between cos(cone) and 1.
        float cone = Math.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad;
        float cos = 1f - (float)GameRandom.Source.NextDouble() * (1f - MathF.Cos(cone));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = (float)GameRandom.Source.NextDouble() * MathF.Tau;
        var local = new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
        return Vector3.Transform(local, Transform.Rotation);
    }

    /// <inheritdoc/>
    protected override void OnEnable() { ParticleModule.Install(); ParticleModule.Systems.Add(this); }
    /// <inheritdoc/>
    protected override void OnDisable() => ParticleModule.Systems.Remove(this);
    /// <inheritdoc/>
    protected override void OnDestroy() => ParticleModule.Systems.Remove(this);

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (dt <= 0f) return;
        var fall = new Vector3(0, -Gravity * ScaleFactor, 0);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime) { particles.RemoveAt(i); continue; }
            p.Velocity += fall * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
        if (!IsEmitting) return;
        emitDebt += EmissionRate * dt;
        while (emitDebt >= 1f) { emitDebt -= 1f; Emit(); }
    }

    internal void AddBillboards(List<BillboardDraw> output)
    {
        float life = MathF.Max(Lifetime, 1e-4f);
        foreach (var p in particles)
        {
            float a = StartColor.A * (1f - p.Age / life);
            output.Add(new BillboardDraw(p.Position, p.Size, StartColor.WithAlpha(a)));
        }
    }
}
