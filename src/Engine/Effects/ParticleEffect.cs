using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Effects;

/// <summary>
/// A small code-configured emitter, drawn as one renderer. <see cref="Play"/> fires <see cref="BurstCount"/> particles
/// at the object's position and then emits <see cref="Rate"/> per second for <see cref="Duration"/> seconds (or until
/// <see cref="Stop"/> when <see cref="Looping"/>). Particles fly at a speed drawn from a range, in a direction spread
/// around <see cref="Direction"/> (turned with the object), fall with <see cref="Gravity"/>, and blend from their start
/// size and colour to their end ones over <see cref="Lifetime"/>. They live in a fixed array of
/// <see cref="MaxParticles"/>; what does not fit is not emitted. Deactivating the object ends the effect at once.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private Particle[] _particles = [];

    // The array is made at the first activation (or when a builder sets the capacity), so a builder that sizes it
    // makes only the array it asked for.
    private int _capacity = 64;
    private int _alive;
    private bool _emitting;
    private bool _playing;
    private float _emitTime;
    private float _emitCarry;
    private Vector3 _lastEmitPosition;

    // Set while every live particle was born in one burst with one lifetime and nothing pulls on them: they then share
    // one age, and each keeps where it was born, being now at birth + velocity × age. A frame then steps one number
    // instead of every particle (a crowd of hit sparks is thousands of particles in as many arrays). Once such a
    // burst has stopped emitting it rests: it leaves the late-update walk and its age is kept and stepped in a tight
    // list of resting bursts (<see cref="RestingBursts"/>), so a frame does not read the effect at all until its
    // particles die.
    private bool _together;
    private float _togetherAge;
    private float _togetherLifetime;
    private int _restSlot = -1;
    private Vector2 _gravity;
    private bool _useRealTime;

    static ParticleEffect() => World.AddLateStep(RestingBursts.Step, RestingBursts.Reset);

    /// <summary>Particles fired at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second after the burst.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission at <see cref="Rate"/> when not looping; 0 makes a burst-only effect.</summary>
    public float Duration { get; set; }

    /// <summary>Emits until <see cref="Stop"/> instead of for <see cref="Duration"/>.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Degrees counter-clockwise from the object's right axis (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width in degrees of the cone of directions around <see cref="Direction"/> (360 is every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start at random within this radius (world units) of the object.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (value != Vector2.Zero)
            {
                Wake();
            }
        }
    }

    /// <summary>Width in world units at birth (the sprite keeps its proportions).</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>The particle's picture; the engine's round dot when null.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnEnable { get; set; }

    public ParticleStopAction StopAction { get; set; }

    public bool UseRealTime
    {
        get => _useRealTime;
        set
        {
            _useRealTime = value;
            RestingBursts.SetRealTime(_restSlot, value);
        }
    }

    /// <summary>When false, live particles move with the object (exhaust in the car's frame) instead of staying where they were born.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>How many particles can be alive at once; changing it drops the live ones.</summary>
    public int MaxParticles
    {
        get => _capacity;
        set
        {
            int capacity = Math.Max(1, value);
            if (capacity != _capacity)
            {
                _capacity = capacity;
                _particles = new Particle[capacity];
                _alive = 0;
                EndTogether();
            }
        }
    }

    public int ParticleCount => _alive;

    public bool IsEmitting => _emitting;

    /// <summary>True while this effect still emits or any of its own particles lives (other effects, children included, do not count).</summary>
    public bool IsEmittingOrAlive => _emitting || _alive > 0;

    /// <summary>Raised once when a played effect has stopped emitting and its last particle has died, before its stop action.</summary>
    public event Action<ParticleEffect>? Finished;

    /// <summary>Starts emitting afresh from the object's current position; particles already alive fly on.</summary>
    public void Play()
    {
        _emitting = true;
        _playing = true;
        _emitTime = 0f;
        _emitCarry = 0f;
        Vector3 origin = Transform.Position;
        _lastEmitPosition = origin;
        bool fresh = _alive == 0;
        EmitAt(origin, BurstCount);
        if (fresh && _alive > 0)
        {
            _together = true;
            _togetherAge = 0f;
            _togetherLifetime = _particles[0].Lifetime;
        }
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle; emission goes on if it was going.</summary>
    public void Clear()
    {
        _alive = 0;
        EndTogether();
    }

    /// <summary>Emits particles now at the object's position, whether or not the effect is playing.</summary>
    public void Emit(int count) => EmitAt(Transform.Position, count);

    protected override void Awake() => MakeParticles();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        _emitting = false;
        _playing = false;
        _alive = 0;
        EndTogether();
    }

    protected override void LateUpdate()
    {
        float dt = _useRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Simulate(dt);
        if (_emitting)
        {
            EmitOverTime(dt);
        }

        if (_playing && !_emitting && _alive == 0)
        {
            Finish();
        }
        else if (_together && _playing && !_emitting && _restSlot < 0 && _gravity == Vector2.Zero)
        {
            _restSlot = RestingBursts.Join(this, _togetherAge, _togetherLifetime, _useRealTime);
            World.LeaveLateUpdates(this);
        }
    }

    private void Finish()
    {
        _playing = false;
        Finished?.Invoke(this);
        if (_playing)
        {
            // The handler played it again: it is not done after all.
            return;
        }

        if (StopAction == ParticleStopAction.Disable)
        {
            GameObject.SetActive(false);
        }
        else if (StopAction == ParticleStopAction.Destroy)
        {
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>The resting burst's particles have lived their lifetime: they die and the effect finishes, as its own late step would have it.</summary>
    private void EndRest()
    {
        _alive = 0;
        EndTogether();
        if (_playing && !_emitting)
        {
            Finish();
        }
    }

    /// <summary>The live particles no longer share one age (there are none, or they are told apart).</summary>
    private void EndTogether()
    {
        Wake();
        _together = false;
    }

    /// <summary>A resting burst takes its age back and returns to the late-update walk.</summary>
    private void Wake()
    {
        if (_restSlot >= 0)
        {
            _togetherAge = RestingBursts.Leave(_restSlot);
            _restSlot = -1;
            World.RejoinLateUpdates(this);
        }
    }

    private float TogetherAge => _restSlot >= 0 ? RestingBursts.AgeAt(_restSlot) : _togetherAge;

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        if (_alive == 0)
        {
            return;
        }

        Sprite sprite = Sprite ?? SpriteAtlas.ParticleDot;
        if (sprite.Size.X <= 0f)
        {
            return;
        }

        Vector3 origin = Transform.Position;
        for (int i = 0; i < _alive; i++)
        {
            ref readonly Particle p = ref _particles[i];
            float age = _together ? TogetherAge : p.Age;
            Vector2 position = _together ? p.Position + (p.Velocity * age) : p.Position;
            float t = Math.Clamp(age / p.Lifetime, 0f, 1f);
            float size = StartSize + ((EndSize - StartSize) * t);
            Color color = Color.Lerp(StartColor, EndColor, t);
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }

            var world = WorldSpace ? new Vector3(position, origin.Z) : origin + new Vector3(position, 0f);
            float scale = size / sprite.Size.X;
            SpriteDraw.Draw(backend, camera, sprite, world, 0f, new Vector2(scale, scale), false, false, color);
        }
    }

    private void Simulate(float dt)
    {
        if (_together)
        {
            if (_gravity == Vector2.Zero)
            {
                // Each particle's own step would add the same dt to the same age and end them all in one frame.
                _togetherAge += dt;
                if (_togetherAge >= _togetherLifetime)
                {
                    _alive = 0;
                    EndTogether();
                }

                return;
            }

            Separate();
        }

        Vector2 gravityStep = _gravity * dt;
        for (int i = _alive - 1; i >= 0; i--)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }

            p.Velocity += gravityStep;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>Gives every particle its own age and position again, before anything that would tell them apart.</summary>
    private void Separate()
    {
        EndTogether();
        float age = _togetherAge;
        for (int i = 0; i < _alive; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age = age;
            p.Position += p.Velocity * age;
        }
    }

    private void EmitOverTime(float dt)
    {
        Vector3 position = Transform.Position;
        float span = Looping ? dt : Math.Min(dt, Duration - _emitTime);
        if (Rate > 0f && span > 0f)
        {
            _emitCarry += span * Rate;
            int count = (int)_emitCarry;
            _emitCarry -= count;

            // Spread over the path the emitter took this frame, so a moving emitter leaves an even stream, not clumps.
            if (count > 0 && _alive < MakeParticles().Length)
            {
                Frame frame = EmitFrame(position);
                for (int i = 1; i <= count; i++)
                {
                    EmitOne(Vector3.Lerp(_lastEmitPosition, position, (float)i / count), in frame);
                }
            }
        }

        _emitTime += dt;
        _lastEmitPosition = position;
        if (!Looping && _emitTime >= Duration)
        {
            _emitting = false;
        }
    }

    private void EmitAt(Vector3 origin, int count)
    {
        if (count <= 0 || _alive == MakeParticles().Length)
        {
            return;
        }

        Frame frame = EmitFrame(origin);
        for (int i = 0; i < count; i++)
        {
            EmitOne(origin, in frame);
        }
    }

    private Particle[] MakeParticles()
    {
        if (_particles.Length != _capacity)
        {
            _particles = new Particle[_capacity];
        }

        return _particles;
    }

    /// <summary>What every particle of one emission reads of the object, looked up once for the lot.</summary>
    private Frame EmitFrame(Vector3 position) => new(Transform.Rotation, WorldSpace ? Vector2.Zero : new Vector2(position.X, position.Y));

    private void EmitOne(Vector3 origin, in Frame frame)
    {
        if (_alive == _particles.Length)
        {
            return;
        }

        if (_together)
        {
            Separate();
        }

        float angle = (Direction + frame.Rotation + Rng.Range(-Spread / 2f, Spread / 2f)) * (MathF.PI / 180f);
        float speed = Rng.Range(MinSpeed, MaxSpeed);
        var position = WorldSpace ? new Vector2(origin.X, origin.Y) : new Vector2(origin.X, origin.Y) - frame.Emitter;
        if (EmitRadius > 0f)
        {
            float r = EmitRadius * MathF.Sqrt(Rng.Value);
            float a = Rng.Range(0f, 2f * MathF.PI);
            position += new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        (float sin, float cos) = MathF.SinCos(angle);
        _particles[_alive++] = new Particle
        {
            Position = position,
            Velocity = new Vector2(cos, sin) * speed,
            Lifetime = Math.Max(1e-4f, Lifetime),
        };
    }

    /// <summary>
    /// The resting bursts, each with its own age, stepped after the late-update walk by the frame time its effect would
    /// have read. A burst joins from its effect's late update, which has stepped it for the frame already, so it is
    /// first stepped the next frame. A burst whose particles have lived their lifetime goes back to its effect, which
    /// finishes as its own late step would have, and walks again from the next frame.
    /// </summary>
    private static class RestingBursts
    {
        private static readonly EntryList<Entry> Entries = new();

        public static int Join(ParticleEffect effect, float age, float lifetime, bool realTime) =>
            Entries.Add(new Entry { Effect = effect, Age = age, Lifetime = lifetime, RealTime = realTime, Fresh = true });

        public static float Leave(int slot)
        {
            float age = Entries[slot].Age;
            Entries.RemoveAt(slot);
            return age;
        }

        public static float AgeAt(int slot) => Entries[slot].Age;

        public static void SetRealTime(int slot, bool realTime)
        {
            if (slot >= 0)
            {
                Entries[slot].RealTime = realTime;
            }
        }

        public static void Step()
        {
            float scaled = Time.DeltaTime;
            float real = Time.UnscaledDeltaTime;
            int end = Entries.BeginWalk();
            int first = Entries.First;
            int ending = 0;
            try
            {
                for (int i = first; i < end; i++)
                {
                    ref Entry entry = ref Entries[i];
                    if (entry.Effect == null)
                    {
                        continue;
                    }

                    if (entry.Fresh)
                    {
                        entry.Fresh = false;
                        continue;
                    }

                    entry.Age += entry.RealTime ? real : scaled;
                    if (entry.Age >= entry.Lifetime)
                    {
                        CacheHint.Prefetch(entry.Effect);
                        if (ending == _ending.Length)
                        {
                            Array.Resize(ref _ending, ending * 2);
                        }

                        _ending[ending++] = new Due(i, entry.Effect);
                    }
                }

                EndDue(ending);
            }
            finally
            {
                Array.Clear(_ending, 0, ending);
                Entries.EndWalk();
            }
        }

        public static void Reset() => Entries.Clear(static entry => entry.Effect!._restSlot = -1);

        /// <summary>How many ends ahead the second pass starts loading what an end reads past its effect.</summary>
        private const int EndingAhead = 8;

        // An effect made with its object in one template lies among that object's other parts: the object and its
        // transform just before it, its particles and the components after it (a hit spark's listener) just past it.
        private const int SpanBefore = 256;
        private const int SpanAfter = 768;

        // The bursts the walk found ending this frame, in walk order; emptied after each step.
        private static Due[] _ending = new Due[64];

        /// <summary>
        /// Ends the bursts the walk found due. An end reads the effect, its object and whoever listens for its end, all
        /// long out of the cache, and the bursts of one frame's hits end together. The walk asked for each due effect
        /// as it found it, and the rest of the walk gave those loads time to land; here each end first asks for the
        /// parts around the effect, its object and the listener's delegate of an end a few places on, and the listener
        /// itself of one nearer, so every load is of something already at hand instead of waiting on the one before
        /// it. Every burst is aged for the frame before the first end, so a listener that wakes another burst finds it
        /// aged as well.
        /// </summary>
        private static void EndDue(int count)
        {
            for (int k = 0; k < count; k++)
            {
                if (k + EndingAhead < count)
                {
                    ParticleEffect ahead = _ending[k + EndingAhead].Effect!;
                    CacheHint.PrefetchSpan(ahead, SpanBefore, SpanAfter);
                    CacheHint.Prefetch(ahead.GameObject);
                    CacheHint.PrefetchLine(ahead.Finished);
                }

                if (k + (EndingAhead / 2) < count)
                {
                    CacheHint.Prefetch(_ending[k + (EndingAhead / 2)].Effect!.Finished?.Target);
                }

                // An end before it in this frame may have woken this burst, or switched its effect off, already.
                ParticleEffect effect = _ending[k].Effect!;
                if (effect._restSlot == _ending[k].Slot)
                {
                    End(effect);
                }
            }
        }

        private static void End(ParticleEffect effect)
        {
            try
            {
                effect.EndRest();
            }
            catch (Exception e) when (!World.RethrowExceptions)
            {
                World.ReportException(nameof(ParticleEffect) + "." + nameof(LateUpdate), e);
            }
        }

        private readonly record struct Due(int Slot, ParticleEffect? Effect);

        private struct Entry : ISlotEntry
        {
            public ParticleEffect? Effect;
            public float Age;
            public float Lifetime;
            public bool RealTime;
            public bool Fresh;

            public readonly bool IsEmpty => Effect == null;

            public readonly void MovedTo(int slot) => Effect!._restSlot = slot;
        }
    }

    /// <param name="Rotation">The object's rotation in degrees.</param>
    /// <param name="Emitter">The object's position, which particles that move with it are placed from.</param>
    private readonly record struct Frame(float Rotation, Vector2 Emitter);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
