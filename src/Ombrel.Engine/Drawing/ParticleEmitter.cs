using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>Where particles start and which way they fly, in the emitter's own space.</summary>
public enum EmitterShape
{
    /// <summary>Within the radius, outwards in all directions.</summary>
    Sphere,

    /// <summary>As a sphere, but never downwards.</summary>
    Dome,

    /// <summary>From a disc of the radius, within the spread of the direction.</summary>
    Cone,

    /// <summary>Evenly round a level circle of the radius, outwards.</summary>
    Ring,
}

/// <summary>A number chosen between two bounds. Write a single number, or a pair such as <c>(0.5f, 1f)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => Min + (Max - Min) * share;
}

/// <summary>
/// Emits particles. It has no frame step: whether it is playing follows from the clock, and particles are made and placed
/// only when a picture is drawn, from a random sequence of its own, so effects never change the course of a game.
/// </summary>
public sealed class ParticleEmitter : QuadRenderer
{
    public bool PlayOnEnable = true;
    public bool Loop;

    /// <summary>Seconds that one cycle of emission lasts.</summary>
    public float Duration = 0.1f;

    /// <summary>Seconds from <see cref="Play"/> to the first cycle.</summary>
    public float Delay;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst;

    /// <summary>Particles a second throughout the cycle.</summary>
    public float Rate;

    /// <summary>While false, it plays on but makes no new particles.</summary>
    public bool Emitting = true;

    public int MaxParticles = 200;
    public EmitterShape Shape;
    public float Radius;

    /// <summary>The axis of a cone.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Degrees between a cone's axis and its side.</summary>
    public float Spread = 20f;

    /// <summary>Seconds.</summary>
    public Between Lifetime = 1f;

    public Between Speed = 1f;

    /// <summary>World units across. Sizes, speeds and gravity all grow with the object's scale.</summary>
    public Between Size = 0.3f;

    /// <summary>Factors on the size at birth, a quarter of the way through life, and at death.</summary>
    public Vector3 SizeOverLife = Vector3.One;

    public Color StartColor = Color.White;

    /// <summary>The colour at death; the start colour when not given.</summary>
    public Color? EndColor;

    /// <summary>The last share of its life, over which a particle fades away.</summary>
    public float FadeOut = 0.4f;

    /// <summary>Downward acceleration in units a second squared; negative rises.</summary>
    public float Gravity;

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag;

    /// <summary>Greatest degrees a second of turning. Particles that spin also start at a random angle.</summary>
    public float Spin;

    /// <summary>Degrees a second that particles circle the emitter's vertical axis.</summary>
    public float Orbit;

    /// <summary>Draws a particle as a streak this many seconds of its flight long.</summary>
    public float Stretch;

    public ParticleLook Look;

    /// <summary>Lies level, like a ring on the ground, instead of facing the viewer.</summary>
    public bool Flat;

    /// <summary>Whether particles stay where they were born, or move with the emitter.</summary>
    public bool WorldSpace = true;

    /// <summary>Runs on real time, so that it goes on while the game is paused.</summary>
    public bool Unscaled;

    private readonly List<Particle> m_Particles = [];
    private float m_StartedAt = float.NegativeInfinity;
    private float m_StoppedAt = float.NegativeInfinity;
    private float m_ExtraEndsAt = float.NegativeInfinity;

    /// <summary>Seconds into the emission up to which particles have been made.</summary>
    private float m_MadeUpTo;

    private Vector3 m_LastOrigin;
    private uint m_Random;

    private record struct Particle(float Born, float Life, Vector3 Origin, Vector3 Offset, Vector3 Velocity, float Size, float Angle, float Spin);

    /// <summary>Whether it is emitting or any of its particles may still be alive.</summary>
    public bool IsPlaying => Now < m_StoppedAt + Lifetime.Max || Now < m_ExtraEndsAt;

    public bool IsEmitting => Now < m_StoppedAt;

    /// <summary>Seconds from <see cref="Play"/> until the last particle of one cycle is gone.</summary>
    public float TotalDuration => Delay + Duration + Lifetime.Max;

    private float Now => Unscaled ? Time.UnscaledNow : Time.Now;

    /// <summary>Starts emitting from the beginning; a loop that is already running just goes on. Live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        if (!(Loop && IsEmitting))
        {
            m_StartedAt = Now + Delay;
            m_StoppedAt = Loop ? float.PositiveInfinity : m_StartedAt + Duration;
            m_MadeUpTo = -1e-4f;
            m_LastOrigin = Transform.Position;
        }

        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter.Play(false));
    }

    /// <summary>Stops emitting. Live particles play out, unless they are cleared.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        m_StoppedAt = MathF.Min(m_StoppedAt, Now);
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter.Stop(false, false));
        if (clear)
            Clear(withChildren);
    }

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true)
    {
        m_Particles.Clear();
        m_ExtraEndsAt = float.NegativeInfinity;
        if (!IsEmitting)
            m_StoppedAt = float.NegativeInfinity;
        else if (Now > m_StartedAt)
            m_MadeUpTo = Now - m_StartedAt;
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter.Clear(false));
    }

    /// <summary>Makes particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        m_ExtraEndsAt = Now + Lifetime.Max;
        if (!Stage.Current.IsWatched)
            return;

        RemoveDead();
        for (var i = 0; i < count; i++)
            Spawn(Now, Transform.Position, (float)i / count);
    }

    public override void Draw(QuadBatch batch)
    {
        if (m_Particles.Count == 0 && !IsPlaying)
            return;

        RemoveDead();
        CatchUp();
        var (now, scale) = (Now, MathF.Abs(Transform.WorldScale.X));
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
            DrawParticle(batch, particle, MathF.Max(0f, now - particle.Born), scale);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true, withChildren: false);
    }

    private static void ForEachBelow(Transform parent, Action<ParticleEmitter> action)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.Children[i];
            if (child.Owner.TryGet<ParticleEmitter>(out var emitter))
                action(emitter);
            ForEachBelow(child, action);
        }
    }

    private void RemoveDead()
    {
        var (now, kept) = (Now, 0);
        for (var i = 0; i < m_Particles.Count; i++)
        {
            if (now - m_Particles[i].Born < m_Particles[i].Life)
                m_Particles[kept++] = m_Particles[i];
        }

        CollectionsMarshal.SetCount(m_Particles, kept);
    }

    /// <summary>Makes the particles that were due since the last picture and could still be alive.</summary>
    private void CatchUp()
    {
        var from = MathF.Max(m_MadeUpTo, Now - Lifetime.Max - m_StartedAt);
        var to = MathF.Min(Now, m_StoppedAt) - m_StartedAt;
        var origin = Transform.Position;
        if (to >= 0f && to > from)
        {
            m_MadeUpTo = to;
            if (Emitting)
                SpawnBetween(from, to, origin);
        }

        m_LastOrigin = origin;
    }

    private void SpawnBetween(float from, float to, Vector3 origin)
    {
        var period = MathF.Max(Duration, 0.01f);
        for (var cycle = MathF.Floor(from / period) + 1f; cycle * period <= to && (Loop || cycle == 0f); cycle++)
        {
            for (var i = 0; i < Burst; i++)
                Spawn(m_StartedAt + cycle * period, origin, (float)i / Burst);
        }

        // Births are spread along the way that the emitter came, so a fast one leaves a stream and not clumps.
        for (var count = MathF.Floor(MathF.Max(from, 0f) * Rate) + 1f; Rate > 0f && count <= to * Rate; count++)
            Spawn(m_StartedAt + count / Rate, Vector3.Lerp(m_LastOrigin, origin, (count / Rate - from) / (to - from)), NextRandom());
    }

    private void Spawn(float born, Vector3 origin, float turn)
    {
        var life = Lifetime.At(NextRandom());
        if (m_Particles.Count >= MaxParticles || Now - born >= life)
            return;

        var (offset, heading) = Launch(turn * MathF.Tau);
        var rotation = WorldSpace ? Transform.Rotation : Quaternion.Identity;
        var velocity = Vector3.Transform(heading, rotation) * Speed.At(NextRandom());
        var angle = Spin == 0f ? 0f : NextRandom() * MathF.Tau;
        var spin = float.DegreesToRadians(Spin) * (NextRandom() * 2f - 1f);
        m_Particles.Add(new Particle(born, life, origin, Vector3.Transform(offset, rotation), velocity, Size.At(NextRandom()), angle, spin));
    }

    private (Vector3 Offset, Vector3 Heading) Launch(float angle)
    {
        var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        if (Shape == EmitterShape.Ring)
            return (outward * Radius, outward);

        if (Shape == EmitterShape.Cone)
        {
            var axis = Direction.Normalized;
            var side = Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY).Normalized;
            outward = side * outward.X + Vector3.Cross(axis, side) * outward.Z;
            var reach = MathF.Sqrt(NextRandom());
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Spread) * reach);
            return (outward * Radius * reach, axis * cos + outward * sin);
        }

        var height = Shape == EmitterShape.Dome ? NextRandom() : NextRandom() * 2f - 1f;
        var heading = outward * MathF.Sqrt(1f - height * height) + Vector3.UnitY * height;
        return (heading * Radius * MathF.Cbrt(NextRandom()), heading);
    }

    private void DrawParticle(QuadBatch batch, in Particle particle, float age, float scale)
    {
        var share = age / particle.Life;
        var slowed = MathF.Exp(-Drag * age);
        var offset = particle.Offset + particle.Velocity * (Drag > 0f ? (1f - slowed) / Drag : age);
        var velocity = particle.Velocity * slowed;
        if (Orbit != 0f)
            offset = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Orbit * age)));
        if (!WorldSpace)
            (offset, velocity) = (Vector3.Transform(offset, Transform.Rotation), Vector3.Transform(velocity, Transform.Rotation));
        offset.Y -= Gravity * age * age / 2f;
        velocity.Y -= Gravity * age;

        var centre = (WorldSpace ? particle.Origin : Transform.Position) + offset * scale;
        var half = particle.Size * Growth(share) * scale / 2f;
        var color = Color.Lerp(StartColor, EndColor ?? StartColor, share);
        var fade = FadeOut > 0f ? MathF.Min(1f, (1f - share) / FadeOut) : 1f;
        var (right, up) = Flat ? (Vector3.UnitX, Vector3.UnitZ) : (batch.Right, batch.Up);
        var (sin, cos) = MathF.SinCos(particle.Angle + particle.Spin * age);
        var length = half;
        if (Stretch > 0f && new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up)) is var seen && seen.Length() > 1e-3f)
            (sin, cos, length) = (-seen.X / seen.Length(), seen.Y / seen.Length(), half + seen.Length() * Stretch * scale / 2f);

        // Brought nearer by its radius and shrunk to match, it looks the same but is not sliced by the ground or by the body that it clings to.
        var nearer = Flat ? 1f : MathF.Max(0.6f, 1f - half * 1.3f / (Vector3.Distance(centre, batch.Eye) + 1e-3f));
        batch.Add(Vector3.Lerp(batch.Eye, centre, nearer), (right * cos + up * sin) * half * nearer, (up * cos - right * sin) * length * nearer,
            ParticleAtlas.Cell(Look), Shade(color.WithAlpha(color.A * fade)));
    }

    private float Growth(float share) =>
        share < 0.25f ? float.Lerp(SizeOverLife.X, SizeOverLife.Y, share * 4f) : float.Lerp(SizeOverLife.Y, SizeOverLife.Z, (share - 0.25f) / 0.75f);

    private float NextRandom()
    {
        if (m_Random == 0)
            m_Random = (uint)(StageIndex + 2) * 2654435761u ^ BitConverter.SingleToUInt32Bits(Now);
        m_Random = m_Random * 747796405u + 2891336453u;
        var mixed = (m_Random >> (int)((m_Random >> 28) + 4) ^ m_Random) * 277803737u;
        return (mixed >> 8) / (float)(1 << 24);
    }
}
