using System.Runtime.CompilerServices;
using Engine.Audio.Synthesis;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The game's way to make sound. Clips are registered by name with the code that synthesizes them and are made
/// on first use, or ahead of need on a worker thread (<see cref="SynthesizeAhead"/>); asking for a name nobody
/// registered logs one warning per name and plays nothing. A clip made from a recipe, tune or tone is kept for the
/// process with that source, so registering the same source again (after a reset) does not make it again. While
/// <see cref="WaitForClips"/> is off, a frame never waits for synthesis: a clip the worker is still making does not
/// sound yet (music starts once it is ready). The host installs a backend at start-up (the silent one until then)
/// and calls <see cref="Update"/> once a frame with the real frame time.
/// </summary>
public static class Audio
{
    private static readonly Dictionary<string, ClipEntry> Clips = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static readonly List<SoundSource> LiveSources = new();
    private static readonly ConditionalWeakTable<object, AudioClip> MadeBySource = new();
    private static readonly object WorkLock = new();
    private static readonly Queue<ClipEntry> Urgent = new();
    private static Task? _worker;
    private static IAudioBackend _backend = new SilentAudioBackend();
    private static float _effectsVolume = 1f;
    private static bool _effectsMuted;

    /// <summary>
    /// The backend in use. Replacing it stops the music and forgets what was loaded into the old one (which the
    /// caller still owns); clips already synthesized are kept and loaded into the new one on demand.
    /// </summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Music.Reset();
            LiveSources.Clear();
            _backend = value;
            HasDevice = false;
        }
    }

    /// <summary>Whether the installed backend found a sound device.</summary>
    public static bool HasDevice { get; private set; }

    public static MusicPlayer Music { get; } = new();

    /// <summary>Scales every sound effect and per-object source, 0..1.</summary>
    public static float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            RefreshSources();
        }
    }

    /// <summary>Silences effects: one-shots are not started at all, running sources keep going at zero volume.</summary>
    public static bool EffectsMuted
    {
        get => _effectsMuted;
        set
        {
            _effectsMuted = value;
            RefreshSources();
        }
    }

    /// <summary>
    /// Initializes <paramref name="backend"/> and uses it when it finds a device; otherwise disposes it and
    /// goes on with a fresh silent backend. Returns whether there is a device.
    /// </summary>
    public static bool Install(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        bool device = backend.Initialize();
        if (!device && backend is not SilentAudioBackend)
        {
            backend.Dispose();
            backend = new SilentAudioBackend();
        }

        Backend = backend;
        HasDevice = device;
        return device;
    }

    /// <summary>
    /// When on (the default, for tests and tools), a clip that is asked for before it is made is made or awaited
    /// there and then; the window turns it off so that a frame never waits for synthesis.
    /// </summary>
    public static bool WaitForClips { get; set; } = true;

    /// <summary>Registers (or replaces) a clip; <paramref name="synthesize"/> runs the first time the clip is needed.</summary>
    public static void Register(string name, Func<AudioClip> synthesize) => Register(name, synthesize, null, 0f);

    /// <summary>
    /// Registers a clip whose made samples are kept for the process with <paramref name="keepWith"/>: registering
    /// again with the same object reuses them instead of running <paramref name="synthesize"/> again.
    /// </summary>
    public static void Register(string name, Func<AudioClip> synthesize, object keepWith)
    {
        ArgumentNullException.ThrowIfNull(keepWith);
        Register(name, synthesize, keepWith, 0f);
    }

    /// <summary>Registers a recipe; it is rendered the first time the clip is needed.</summary>
    public static void Register(string name, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        Register(name, recipe.Render, recipe, recipe.Length);
    }

    /// <summary>Registers a tune; it is rendered the first time it is played or preloaded. A loop's length is known unrendered.</summary>
    public static void Register(string name, Tune tune)
    {
        ArgumentNullException.ThrowIfNull(tune);
        Register(name, tune.Render, tune, tune.IsLoop ? (float)tune.LengthSeconds : 0f);
    }

    /// <summary>Registers a single tone as a clip, e.g. <c>Audio.Register("blip", Tone.Square(880, 0.05f))</c>.</summary>
    public static void Register(string name, Tone tone) => Register(name, () => tone.Render(name), null, tone.Seconds);

    /// <summary>
    /// Starts making every registered clip that is not made yet on a worker thread, in registration order, so that
    /// none is made in the middle of play. Clips asked for meanwhile are made next.
    /// </summary>
    public static void SynthesizeAhead()
    {
        var pending = new List<ClipEntry>();
        foreach (ClipEntry entry in Clips.Values)
        {
            if (entry.State == ClipEntry.None)
            {
                pending.Add(entry);
            }
        }

        if (pending.Count == 0)
        {
            return;
        }

        lock (WorkLock)
        {
            Task previous = _worker ?? Task.CompletedTask;
            _worker = previous.ContinueWith(_ => MakeAll(pending), TaskScheduler.Default);
        }
    }

    /// <summary>Whether the clip is made (or could not be), so asking for it costs nothing now.</summary>
    public static bool IsReady(string name) => Clips.TryGetValue(name, out ClipEntry? entry) && entry.State >= ClipEntry.Done;

    /// <summary>Waits for the ahead-of-need synthesis to finish (loading screens, tools, tests); true when it did in time.</summary>
    public static bool WaitForSynthesis(TimeSpan timeout)
    {
        Task? worker;
        lock (WorkLock)
        {
            worker = _worker;
        }

        return worker == null || worker.Wait(timeout);
    }

    /// <summary>The clip's length in seconds, known without making it for loops, recipes and tones; 0 when unknown.</summary>
    public static float Length(string name)
    {
        if (!Clips.TryGetValue(name, out ClipEntry? entry))
        {
            return Clip(name)?.Length ?? 0f;
        }

        if (entry.Clip != null)
        {
            return entry.Clip.Length;
        }

        return entry.KnownLength > 0f ? entry.KnownLength : Resolve(name)?.Clip?.Length ?? 0f;
    }

    private static void Register(string name, Func<AudioClip> synthesize, object? source, float knownLength)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(synthesize);
        var entry = new ClipEntry(name, synthesize, source, knownLength);
        if (source != null && MadeBySource.TryGetValue(source, out AudioClip? made))
        {
            entry.Finish(made);
        }

        Clips[name] = entry;
        Reported.Remove(name);
    }

    /// <summary>Registers a finished clip under its own name.</summary>
    public static void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Register(clip.Name, () => clip);
    }

    public static bool IsRegistered(string name) => Clips.ContainsKey(name);

    /// <summary>The clip of that name, synthesized now if it was not yet; null (with a warning, once) when there is none.</summary>
    public static AudioClip? Clip(string name)
    {
        var entry = Resolve(name);
        return entry?.Clip;
    }

    /// <summary>Synthesizes and loads a clip ahead of time, so its first play does not cost a frame.</summary>
    public static void Preload(string name) => TryLoad(name, out _);

    /// <summary>
    /// Loads into the backend every clip already made, leaving the others to the worker: a loading screen's call, so
    /// that a clip's first play in the middle of play costs nothing.
    /// </summary>
    public static void LoadMade()
    {
        foreach (ClipEntry entry in Clips.Values)
        {
            if (entry.State == ClipEntry.Done)
            {
                TryLoad(entry.Name, out _);
            }
        }
    }

    public static void PreloadAll()
    {
        foreach (string name in Clips.Keys)
        {
            TryLoad(name, out _);
        }
    }

    /// <summary>Fires a sound effect that nobody needs to stop; returns its voice in case someone does.</summary>
    public static VoiceId PlayOneShot(string name, float volume = 1f, float pitch = 1f)
    {
        if (_effectsMuted)
        {
            return VoiceId.None;
        }

        return Start(name, volume * _effectsVolume, pitch, loop: false, SoundChannel.Effects);
    }

    /// <summary>The per-frame step: music fades, source upkeep, then the backend. Pass the real, unscaled frame time.</summary>
    public static void Update(float unscaledDeltaTime)
    {
        Music.Update(unscaledDeltaTime);
        for (int i = LiveSources.Count - 1; i >= 0; i--)
        {
            var source = LiveSources[i];
            if (!source.IsPlaying)
            {
                source.IsLive = false;
                LiveSources[i] = LiveSources[^1];
                LiveSources.RemoveAt(LiveSources.Count - 1);
            }
        }

        _backend.Update(unscaledDeltaTime);
    }

    /// <summary>On quit: releases the backend (and with it the device) and goes on silently.</summary>
    public static void Shutdown()
    {
        var old = _backend;
        Backend = new SilentAudioBackend();
        old.Dispose();
    }

    /// <summary>Back to a fresh silent backend with nothing registered and default volumes (for tests and restarts).</summary>
    public static void Reset()
    {
        Backend = new SilentAudioBackend();
        Clips.Clear();
        lock (WorkLock)
        {
            Urgent.Clear();
        }

        Reported.Clear();
        _effectsVolume = 1f;
        _effectsMuted = false;
        WaitForClips = true;
        Music.Volume = 1f;
        Music.Muted = false;
    }

    internal static VoiceId Start(string name, float volume, float pitch, bool loop, SoundChannel channel) =>
        TryLoad(name, out var handle) ? _backend.Play(handle, volume, pitch, loop, channel) : VoiceId.None;

    internal static float EffectsGain => _effectsMuted ? 0f : _effectsVolume;

    internal static void TrackSource(SoundSource source)
    {
        if (!source.IsLive)
        {
            source.IsLive = true;
            LiveSources.Add(source);
        }
    }

    private static bool TryLoad(string name, out AudioHandle handle)
    {
        var entry = Resolve(name);
        if (entry?.Clip == null)
        {
            handle = AudioHandle.None;
            return false;
        }

        if (!ReferenceEquals(entry.LoadedInto, _backend))
        {
            entry.Handle = _backend.Load(entry.Clip);
            entry.LoadedInto = _backend;
        }

        handle = entry.Handle;
        return true;
    }

    private static ClipEntry? Resolve(string name)
    {
        if (!Clips.TryGetValue(name, out var entry))
        {
            if (Reported.Add(name))
            {
                Log.Warning("audio: no clip named '" + name + "'");
            }

            return null;
        }

        if (entry.State >= ClipEntry.Done)
        {
            return entry;
        }

        if (WaitForClips)
        {
            // Made here unless the worker has it in hand, in which case its result is awaited.
            if (entry.TryClaim())
            {
                Make(entry);
            }
            else
            {
                entry.WaitDone();
            }
        }
        else if (entry.State == ClipEntry.None)
        {
            lock (WorkLock)
            {
                Urgent.Enqueue(entry);
                Task previous = _worker ?? Task.CompletedTask;
                _worker = previous.ContinueWith(_ => MakeUrgent(), TaskScheduler.Default);
            }
        }

        return entry;
    }

    private static void MakeAll(List<ClipEntry> entries)
    {
        foreach (ClipEntry entry in entries)
        {
            MakeUrgent();
            if (entry.TryClaim())
            {
                Make(entry);
            }
        }
    }

    private static void MakeUrgent()
    {
        while (true)
        {
            ClipEntry? next;
            lock (WorkLock)
            {
                if (!Urgent.TryDequeue(out next))
                {
                    return;
                }
            }

            if (next.TryClaim())
            {
                Make(next);
            }
        }
    }

    /// <summary>Synthesizes a claimed entry, on whichever thread claimed it.</summary>
    private static void Make(ClipEntry entry)
    {
        // Made meanwhile for an earlier registration of the same source (a worker from before a reset).
        if (entry.Source != null && MadeBySource.TryGetValue(entry.Source, out AudioClip? made))
        {
            entry.Finish(made);
            return;
        }

        try
        {
            var clip = entry.Synthesize();

            // The registered name is the one the game plays by, so records and logs use it too.
            clip = clip.Name == entry.Name ? clip : new AudioClip(entry.Name, clip.Buffer);
            if (entry.Source != null)
            {
                MadeBySource.AddOrUpdate(entry.Source, clip);
            }

            entry.Finish(clip);
        }
        catch (Exception e)
        {
            entry.Fail();
            Log.Error("audio: could not make clip '" + entry.Name + "': " + e.Message);
        }
    }

    private static void RefreshSources()
    {
        foreach (var source in LiveSources)
        {
            source.ApplyVolume();
        }
    }

    /// <summary>A registered clip and how far its making is: none, in hand (on one thread), made, or failed.</summary>
    private sealed class ClipEntry(string name, Func<AudioClip> synthesize, object? source, float knownLength)
    {
        public const int None = 0;
        public const int Making = 1;
        public const int Done = 2;
        public const int Failed = 3;

        private int _state;
        private AudioClip? _clip;

        public string Name { get; } = name;

        public Func<AudioClip> Synthesize { get; } = synthesize;

        public object? Source { get; } = source;

        public float KnownLength { get; } = knownLength;

        public int State => Volatile.Read(ref _state);

        /// <summary>The made clip; null until then and when making failed.</summary>
        public AudioClip? Clip => State == Done ? Volatile.Read(ref _clip) : null;

        public AudioHandle Handle { get; set; }

        public IAudioBackend? LoadedInto { get; set; }

        public bool TryClaim() => Interlocked.CompareExchange(ref _state, Making, None) == None;

        public void Finish(AudioClip clip)
        {
            Volatile.Write(ref _clip, clip);
            Settle(Done);
        }

        public void Fail() => Settle(Failed);

        public void WaitDone()
        {
            lock (this)
            {
                while (State == Making)
                {
                    Monitor.Wait(this);
                }
            }
        }

        private void Settle(int state)
        {
            lock (this)
            {
                Volatile.Write(ref _state, state);
                Monitor.PulseAll(this);
            }
        }
    }
}
