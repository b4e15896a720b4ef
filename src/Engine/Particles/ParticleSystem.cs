using System.Numerics;

namespace Shoreline.Engine.Particles;

/// <summary>
/// An emitter and its particles. Playing starts an emission cycle (rate, distance and bursts);
/// each frame, after the late step, the world's <see cref="ParticleSimulation"/> ages, moves and
/// retires the particles and births new ones. Particles live in a fixed array sized by
/// <see cref="ParticleMain.MaxParticles"/>, so a running system allocates nothing. A system whose
/// object is deactivated (a pooled effect going back to its pool) stops and loses its particles.
/// </summary>
public sealed class ParticleSystem : Component, IRenderSlot
{
    /// <summary>Shortest cycle, so a zero duration cannot loop forever within one frame.</summary>
    public const float MinDuration = 0.01f;

    private static uint s_seeds;

    public ParticleMain Main { get; } = new();
    public ParticleEmission Emission { get; } = new();
    public ParticleShape Shape { get; } = new();
    public ParticleOverLifetime OverLifetime { get; } = new();
    public ParticleLook Look { get; } = new();

    /// <summary>0 gives every system (and every copy of a template) its own particles; another value repeats them.</summary>
    public uint Seed { get; set; }

    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private int _count;
    [NonSerialized] private int[] _burstCycles = [];
    [NonSerialized] private ParticleRandom _random;
    [NonSerialized] private bool _seeded;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private bool _alive;
    [NonSerialized] private float _time;
    [NonSerialized] private float _rateCarry;
    [NonSerialized] private float _distanceCarry;
    [NonSerialized] private Vector3 _lastEmitterPosition;
    [NonSerialized] private bool _hasLastEmitterPosition;
    [NonSerialized] private int _slot = -1;

    int IRenderSlot.RenderSlot
    {
        get => _slot;
        set => _slot = value;
    }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => _alive;

    /// <summary>Within an emission cycle: started and neither stopped nor (when not looping) past its duration.</summary>
    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Seconds into the current cycle; negative while the start delay runs.</summary>
    public float Time => _time;

    /// <summary>From simulation space to the world: the emitter's pose for local systems, none for world ones.</summary>
    public Matrix4x4 SimulationToWorld =>
        Main.SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>
    /// Starts an emission cycle from its beginning, here and in every particle system below this one
    /// (so one effect can be several systems); particles already alive live on. A system already
    /// emitting carries on.
    /// </summary>
    public void Play() => ForTree(Transform, static s => s.PlaySelf());

    /// <summary>Stops emitting here and below; the particles alive live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        if (clear) ForTree(Transform, static s => s.StopSelf(clear: true));
        else ForTree(Transform, static s => s.StopSelf(clear: false));
    }

    /// <summary>Removes every particle at once, here and below.</summary>
    public void Clear() => ForTree(Transform, static s => s.ClearSelf());

    private void PlaySelf()
    {
        if (_emitting) return;
        Prepare();
        _emitting = true;
        _alive = true;
        _time = -MathF.Max(0f, Main.StartDelay);
        _rateCarry = 0f;
        _distanceCarry = 0f;
        _hasLastEmitterPosition = false;
        Array.Clear(_burstCycles);
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        if (clear) _count = 0;
        if (_count == 0) _alive = false;
    }

    private void ClearSelf()
    {
        _count = 0;
        if (!_emitting) _alive = false;
    }

    private static void ForTree(Transform t, Action<ParticleSystem> act)
    {
        var components = t.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ParticleSystem system) act(system);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) ForTree(children[i], act);
    }

    /// <summary>Births <paramref name="count"/> particles now, whether or not the system emits.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        Prepare();
        var toWorld = Transform.LocalToWorld;
        var turn = Transform.Rotation;
        for (int i = 0; i < count && EmitOne(toWorld, turn, Vector3.Zero); i++)
        {
        }
        if (_count > 0) _alive = true;
    }

    /// <summary>The colour a particle shows now: its start colour through the colour-over-life gradient.</summary>
    public Color ColorOf(in Particle p) =>
        OverLifetime.Color is { } gradient ? p.StartColor * gradient.Evaluate(p.NormalizedAge) : p.StartColor;

    /// <summary>The size a particle shows now: its start size through the size-over-life curve.</summary>
    public float SizeOf(in Particle p) =>
        OverLifetime.Size is { } curve ? p.StartSize * curve.Evaluate(p.NormalizedAge) : p.StartSize;

    protected internal override void OnEnable()
    {
        World.GetModule<ParticleSimulation>().Add(this);
        if (Main.PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        World.GetModule<ParticleSimulation>().Remove(this);
        _emitting = false;
        _alive = false;
        _count = 0;
    }

    /// <summary>One frame: age and move what lives, then birth what this stretch of the cycle asks for.</summary>
    internal void Step(float dt, Vector3 gravity)
    {
        if (!_alive) return;
        if (dt > 0f) Advance(dt, gravity);
        if (_emitting) EmitOver(dt);
        if (!_emitting && _count == 0) _alive = false;
    }

    private void Advance(float dt, Vector3 gravity)
    {
        var main = Main;
        var pull = gravity * main.GravityModifier;
        if (main.SimulationSpace == ParticleSimulationSpace.Local && pull != Vector3.Zero)
            pull = Vector3.Transform(pull, Quaternion.Inverse(Transform.Rotation));
        var kick = pull * dt;
        float keep = main.Drag > 0f ? MathF.Max(0f, 1f - main.Drag * dt) : 1f;
        var particles = _particles;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + kick) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void EmitOver(float dt)
    {
        var main = Main;
        var emission = Emission;
        if (_burstCycles.Length < emission.BurstCount) Array.Resize(ref _burstCycles, emission.BurstCount);
        var toWorld = Transform.LocalToWorld;
        var turn = Transform.Rotation;
        float duration = MathF.Max(main.Duration, MinDuration);
        float start = _time;
        float end = _time + dt;
        _time = end;
        if (end < 0f) return;

        EmitOverDistance(emission.RateOverDistance, toWorld, turn);
        while (true)
        {
            float stretchEnd = MathF.Min(end, duration);
            EmitOverTime(emission.RateOverTime * (stretchEnd - MathF.Max(start, 0f)), toWorld, turn);
            FireBursts(stretchEnd, toWorld, turn);
            if (end < duration) break;
            if (!main.Looping)
            {
                _emitting = false;
                _time = duration;
                break;
            }
            end -= duration;
            start = 0f;
            _time = end;
            Array.Clear(_burstCycles);
        }
    }

    private void EmitOverTime(float due, in Matrix4x4 toWorld, Quaternion turn)
    {
        if (due <= 0f) return;
        _rateCarry += due;
        int n = (int)_rateCarry;
        _rateCarry -= n;
        for (int i = 0; i < n && EmitOne(toWorld, turn, Vector3.Zero); i++)
        {
        }
    }

    // Births are spread along the way the emitter went this frame, so a fast walker leaves an even trail.
    private void EmitOverDistance(float perMetre, in Matrix4x4 toWorld, Quaternion turn)
    {
        var here = Transform.Position;
        if (perMetre > 0f && _hasLastEmitterPosition)
        {
            var travelled = here - _lastEmitterPosition;
            _distanceCarry += travelled.Length() * perMetre;
            int n = (int)_distanceCarry;
            _distanceCarry -= n;
            bool inWorld = Main.SimulationSpace == ParticleSimulationSpace.World;
            for (int i = 0; i < n; i++)
            {
                var back = inWorld ? -travelled * (1f - (i + 1f) / n) : Vector3.Zero;
                if (!EmitOne(toWorld, turn, back)) break;
            }
        }
        _lastEmitterPosition = here;
        _hasLastEmitterPosition = true;
    }

    private void FireBursts(float upTo, in Matrix4x4 toWorld, Quaternion turn)
    {
        var bursts = Emission.Bursts;
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            float interval = MathF.Max(burst.Interval, ParticleBurst.MinInterval);
            while (burst.Cycles <= 0 || _burstCycles[b] < burst.Cycles)
            {
                if (burst.Time + _burstCycles[b] * interval > upTo) break;
                _burstCycles[b]++;
                if (burst.Probability < 1f && _random.Value() >= burst.Probability) continue;
                for (int i = 0; i < burst.Count && EmitOne(toWorld, turn, Vector3.Zero); i++)
                {
                }
            }
        }
    }

    /// <summary>Births one particle, shifted by <paramref name="worldShift"/>; false when the system is full.</summary>
    private bool EmitOne(in Matrix4x4 toWorld, Quaternion turn, Vector3 worldShift)
    {
        if (_count >= _particles.Length) return false;
        var main = Main;
        Shape.Sample(ref _random, out var position, out var direction);
        if (main.SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Vector3.Transform(position, toWorld) + worldShift;
            direction = Vector3.Transform(direction, turn);
        }
        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = direction * main.StartSpeed.At(_random.Value());
        p.Age = 0f;
        p.Lifetime = MathF.Max(main.StartLifetime.At(_random.Value()), 1e-3f);
        p.StartSize = main.StartSize.At(_random.Value());
        p.StartColor = main.StartColor.At(_random.Value());
        p.Rotation = main.StartRotation.At(_random.Value());
        float spin = main.AngularVelocity.At(_random.Value());
        p.AngularVelocity = _random.Value() < 0.5f ? -spin : spin;
        p.Axis = _random.OnUnitSphere();
        return true;
    }

    // Made with the system, so one a pool makes up front plays for the first time without allocating.
    protected internal override void Awake() => SizeStore();

    /// <summary>Sizes the particle store to the current maximum (only when it changed) and seeds the generator once.</summary>
    private void Prepare()
    {
        SizeStore();
        if (_seeded) return;
        _random = new ParticleRandom(Seed != 0 ? Seed : Interlocked.Increment(ref s_seeds));
        _seeded = true;
    }

    private void SizeStore()
    {
        int capacity = Math.Max(0, Main.MaxParticles);
        if (_particles.Length != capacity)
        {
            var resized = new Particle[capacity];
            _count = Math.Min(_count, capacity);
            Array.Copy(_particles, resized, _count);
            _particles = resized;
        }
        if (_burstCycles.Length < Emission.BurstCount) _burstCycles = new int[Emission.BurstCount];
    }
}
