using Microsoft.Xna.Framework;

namespace Towerward.Engine.Particles;

/// <summary>
/// An emitter of small sprites that live a moment: sparks, confetti, dust. Particles sit in a fixed-capacity array
/// made once, so playing an effect allocates nothing; when the array is full, further particles are simply not born.
/// The system advances once a frame on scaled time after every LateUpdate, and draws in its sorting layer and order.
/// Draws come from <see cref="Rand"/>, so a seeded run replays the same particles.
/// </summary>
public sealed class ParticleSystem : Renderable, IColorable
{
    public const int DefaultCapacity = 100;

    Particle[] particles = new Particle[DefaultCapacity];
    int count;
    ParticleBurst[] bursts = Array.Empty<ParticleBurst>();
    float duration = 1f;
    float time;
    int nextBurst;
    float rateCarry;
    bool emitting;

    // ---- Playback ----

    /// <summary>Seconds of one emission cycle; a looping system starts the next cycle (and its bursts) after it.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system needs a duration above zero.");
            duration = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Starts playing whenever the object is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The most particles alive at once. Changing it makes a new array (keep it off the per-frame path).</summary>
    public int Capacity
    {
        get => particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system holds at least one particle.");
            if (value == particles.Length) return;
            var next = new Particle[value];
            count = Math.Min(count, value);
            Array.Copy(particles, next, count);
            particles = next;
        }
    }

    // ---- Emission ----

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Bursts in every cycle, sorted by time; bursts past the duration never fire.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    public void SetBursts(params ParticleBurst[] list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var b in list)
            if (b.Count < 0 || !(b.Time >= 0f)) throw new ArgumentException($"Burst {b} needs a time and a count of zero or more.", nameof(list));
        bursts = (ParticleBurst[])list.Clone();
        Array.Sort(bursts, (a, b) => a.Time.CompareTo(b.Time));
    }

    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    /// <summary>Radius of the circle, or half the width of the cone's base, in the system's local units.</summary>
    public float ShapeRadius { get; set; }
    /// <summary>Heading of new particles in degrees in the system's frame (0 right, 90 up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the spread around <see cref="Direction"/>, degrees (360: every way).</summary>
    public float SpreadAngle { get; set; } = 360f;

    // ---- Each particle at birth ----

    public FloatRange StartLifetime { get; set; } = 1f;
    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;
    /// <summary>Size 1 draws the sprite at its own pixel size.</summary>
    public FloatRange StartSize { get; set; } = 1f;
    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange StartAngularVelocity { get; set; } = 0f;
    /// <summary>Each particle takes one of these at random; null or empty: white.</summary>
    public Color[]? StartColors { get; set; }

    // ---- Over a particle's life ----

    /// <summary>Multiplies the start colour from birth (0) to death (1); alpha fades particles out.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    /// <summary>Multiplies the start size from birth (0) to death (1).</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }
    /// <summary>Share of <see cref="Physics2D.Gravity"/> that pulls the particles (0 none, 1 falls like a body).</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of velocity lost per second (confetti flutters down instead of falling like a stone).</summary>
    public float Drag { get; set; }
    /// <summary>Turns each particle to its heading, plus its own rotation (sparks as streaks).</summary>
    public bool AlignToVelocity { get; set; }
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    // ---- Look ----

    public Sprite? Sprite { get; set; }
    /// <summary>Frames to use instead of <see cref="Sprite"/>: a random one per particle, or played over its life.</summary>
    public Sprite[]? Frames { get; set; }
    public bool AnimateFrames { get; set; }
    /// <summary>A tint over every particle (animations fade whole effects with it).</summary>
    public Color Color { get; set; } = Color.White;

    // ---- State ----

    /// <summary>True while emitting, and afterwards until the last particle has died.</summary>
    public bool IsPlaying => emitting || count > 0;
    public bool IsEmitting => emitting;
    public int ParticleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => time;

    /// <summary>Starts emitting from the top of the cycle; a system already emitting carries on unchanged.</summary>
    public void Play()
    {
        if (emitting) return;
        emitting = true;
        time = 0f;
        nextBurst = 0;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives, unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle; emission goes on if it was on.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not (as many as there is room for).</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        var frame = new EmitFrame(this);
        for (var i = 0; i < n && count < particles.Length; i++) Spawn(in frame);
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds (the engine does this every frame).</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f)) return;
        Age(dt);
        if (emitting) EmitOverTime(dt);
    }

    protected internal override void OnEnable()
    {
        ParticleUpdater.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <summary>Content sets its fields after adding the component (after the first OnEnable): honour them here.</summary>
    protected internal override void Start()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => ParticleUpdater.Remove(this);

    void Age(float dt)
    {
        var accel = Physics2D.Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && accel != Vector2.Zero)
            accel = Rotate(accel, -Transform.Rotation);
        var damping = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        var alive = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + accel * dt) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            // Keep the survivors in birth order, so overlapping particles never swap places on screen.
            if (alive != i) particles[alive] = p;
            alive++;
        }
        count = alive;
    }

    void EmitOverTime(float dt)
    {
        var frame = new EmitFrame(this);
        var remaining = dt;
        while (emitting && remaining > 0f)
        {
            var step = MathF.Min(remaining, duration - time);
            var start = time;
            time += step;
            remaining -= step;
            while (nextBurst < bursts.Length && bursts[nextBurst].Time <= time && bursts[nextBurst].Time < duration)
            {
                SpawnMany(in frame, bursts[nextBurst].Count);
                nextBurst++;
            }
            if (RateOverTime > 0f)
            {
                rateCarry += RateOverTime * (time - start);
                var n = (int)rateCarry;
                rateCarry -= n;
                SpawnMany(in frame, n);
            }
            if (time < duration) break;
            if (!Loop)
            {
                emitting = false;
                break;
            }
            time = 0f;
            nextBurst = 0;
            // A cycle boundary exactly at the end of the frame: the next cycle's first bursts fire next frame.
            if (remaining <= 0f) break;
        }
    }

    void SpawnMany(in EmitFrame frame, int n)
    {
        for (var i = 0; i < n && count < particles.Length; i++) Spawn(in frame);
    }

    /// <summary>The system's placement, worked out once for a batch of births.</summary>
    readonly struct EmitFrame
    {
        public readonly Matrix World;
        public readonly float Rotation;
        public readonly bool InWorld;

        public EmitFrame(ParticleSystem s)
        {
            InWorld = s.SimulationSpace == ParticleSimulationSpace.World;
            World = InWorld ? s.Transform.LocalToWorld : Matrix.Identity;
            Rotation = InWorld ? s.Transform.Rotation : 0f;
        }
    }

    void Spawn(in EmitFrame frame)
    {
        var lifetime = StartLifetime.Draw();
        if (!(lifetime > 0f)) return;
        Vector2 position;
        float heading;
        switch (Shape)
        {
            case ParticleShape.Circle:
                heading = Rand.Range(0f, 360f);
                position = Rotate(new Vector2(ShapeRadius * MathF.Sqrt(Rand.Value), 0f), heading);
                break;
            case ParticleShape.Cone:
                position = Rotate(new Vector2(0f, Rand.Range(-ShapeRadius, ShapeRadius)), Direction);
                heading = Direction + Rand.Range(-SpreadAngle * 0.5f, SpreadAngle * 0.5f);
                break;
            default:
                position = Vector2.Zero;
                heading = Direction + Rand.Range(-SpreadAngle * 0.5f, SpreadAngle * 0.5f);
                break;
        }
        var velocity = Rotate(new Vector2(StartSpeed.Draw(), 0f), heading);
        if (frame.InWorld)
        {
            var w = Vector3.Transform(new Vector3(position, 0f), frame.World);
            position = new Vector2(w.X, w.Y);
            velocity = Rotate(velocity, frame.Rotation);
        }
        ref var p = ref particles[count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = lifetime;
        p.Size = StartSize.Draw();
        p.Rotation = StartRotation.Draw() + frame.Rotation;
        p.AngularVelocity = StartAngularVelocity.Draw();
        var colours = StartColors;
        p.Color = colours is { Length: > 0 } ? colours[colours.Length == 1 ? 0 : Rand.Range(0, colours.Length)] : Color.White;
        var frames = Frames;
        p.Frame = frames is { Length: > 1 } && !AnimateFrames ? Rand.Range(0, frames.Length) : 0;
    }

    public override void Draw(IDrawContext context)
    {
        if (count == 0 || Color.A == 0) return;
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorld : Matrix.Identity;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var sprite = SpriteOf(in p, t);
            if (sprite == null) continue;
            var size = p.Size * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            var colour = Multiply(Multiply(p.Color, ColorOverLifetime?.Evaluate(t) ?? Color.White), Color);
            if (colour.A == 0 || size == 0f) continue;
            var angle = p.Rotation;
            if (AlignToVelocity && p.Velocity != Vector2.Zero) angle += MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI);
            var rad = MathHelper.ToRadians(angle);
            var c = MathF.Cos(rad) * size;
            var s = MathF.Sin(rad) * size;
            var m = new Matrix(c, s, 0f, 0f, -s, c, 0f, 0f, 0f, 0f, 1f, 0f, p.Position.X, p.Position.Y, 0f, 1f);
            if (local) m *= toWorld;
            context.DrawSprite(sprite, m, colour);
        }
    }

    Sprite? SpriteOf(in Particle p, float t)
    {
        var frames = Frames;
        if (frames is not { Length: > 0 }) return Sprite;
        var index = AnimateFrames ? Math.Min((int)(t * frames.Length), frames.Length - 1) : p.Frame;
        return frames[index];
    }

    /// <summary>Live particle <paramref name="index"/>'s place in its simulation space, and its age (tests and tools).</summary>
    public (Vector2 Position, float Age, float Lifetime) GetParticle(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        ref readonly var p = ref particles[index];
        return (p.Position, p.Age, p.Lifetime);
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var r = degrees * (MathF.PI / 180f);
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
