using Engine.Audio.Synthesis;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The game's way to make sound. Clips are registered by name with the code that synthesizes them and are made
/// on first use (or by <see cref="Preload"/> on a loading screen); asking for a name nobody registered logs one
/// warning per name and plays nothing. The host installs a backend at start-up (the silent one until then)
/// and calls <see cref="Update"/> once a frame with the real frame time.
/// </summary>
public static class Audio
{
    private static readonly Dictionary<string, ClipEntry> Clips = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static readonly List<SoundSource> LiveSources = new();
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

    /// <summary>Registers (or replaces) a clip; <paramref name="synthesize"/> runs the first time the clip is needed.</summary>
    public static void Register(string name, Func<AudioClip> synthesize)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(synthesize);
        Clips[name] = new ClipEntry(synthesize);
        Reported.Remove(name);
    }

    /// <summary>Registers a recipe; it is rendered the first time the clip is needed.</summary>
    public static void Register(string name, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        Register(name, recipe.Render);
    }

    /// <summary>Registers a tune; it is rendered the first time it is played or preloaded.</summary>
    public static void Register(string name, Tune tune)
    {
        ArgumentNullException.ThrowIfNull(tune);
        Register(name, tune.Render);
    }

    /// <summary>Registers a single tone as a clip, e.g. <c>Audio.Register("blip", Tone.Square(880, 0.05f))</c>.</summary>
    public static void Register(string name, Tone tone) => Register(name, () => tone.Render(name));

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
        Reported.Clear();
        _effectsVolume = 1f;
        _effectsMuted = false;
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

        if (entry.Clip == null && !entry.Failed)
        {
            try
            {
                var clip = entry.Synthesize();

                // The registered name is the one the game plays by, so records and logs use it too.
                entry.Clip = clip.Name == name ? clip : new AudioClip(name, clip.Buffer);
            }
            catch (Exception e)
            {
                entry.Failed = true;
                Log.Error("audio: could not make clip '" + name + "': " + e.Message);
            }
        }

        return entry;
    }

    private static void RefreshSources()
    {
        foreach (var source in LiveSources)
        {
            source.ApplyVolume();
        }
    }

    private sealed class ClipEntry(Func<AudioClip> synthesize)
    {
        public Func<AudioClip> Synthesize { get; } = synthesize;

        public AudioClip? Clip { get; set; }

        public bool Failed { get; set; }

        public AudioHandle Handle { get; set; }

        public IAudioBackend? LoadedInto { get; set; }
    }
}
