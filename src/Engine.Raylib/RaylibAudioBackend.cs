using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using Native = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through Raylib. Each clip becomes one Sound plus aliases for its other voices (aliases share the
/// samples, so overlapping a clip costs no memory). Loops stream from the clip into a small pool of audio
/// streams, which wraps without the gap a restarted Sound would leave at the loop point; if every stream is
/// taken, a loop falls back to restarting its Sound when it ends.
/// </summary>
public sealed unsafe class RaylibAudioBackend : PooledAudioBackend
{
    // Frames per stream refill: ~93 ms, so one refill per frame is plenty even at low frame rates.
    private const int StreamFrames = 4096;

    private const int StreamCount = 4;

    private readonly List<ClipSounds> _clips = new();
    private readonly LoopStream[] _streams = new LoopStream[StreamCount];
    private readonly float[] _chunk = new float[StreamFrames];
    private bool _ready;

    // The device being opened on a worker, and whether it came up; the first backend to start takes it.
    private static Task<bool>? _opening;

    public RaylibAudioBackend(int voicesPerClip = DefaultVoicesPerClip)
        : base(voicesPerClip)
    {
    }

    public override bool Initialize()
    {
        if (_ready)
        {
            return true;
        }

        if (!OpenDevice())
        {
            Log.Info("no audio device: running silent");
            return false;
        }

        _ready = true;
        Native.SetAudioStreamBufferSizeDefault(StreamFrames);
        for (int i = 0; i < _streams.Length; i++)
        {
            _streams[i] = NewStream();
        }

        return true;
    }

    protected override void LoadClip(int clipIndex, AudioClip clip)
    {
        var sounds = new ClipSounds(VoicesPerClip);
        _clips.Add(sounds);
        if (!_ready || clip.SampleCount == 0)
        {
            return;
        }

        fixed (float* samples = clip.Buffer)
        {
            // Raylib copies the samples into its own buffer, so the managed array need not stay pinned.
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = AudioClip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sounds.Voices[0] = Native.LoadSoundFromWave(wave);
        }

        sounds.Loaded[0] = Native.IsSoundValid(sounds.Voices[0]);
    }

    protected override void StartSlot(VoiceId voice, AudioClip clip, float volume, float pitch, bool loop, SoundChannel channel)
    {
        var sounds = _clips[voice.Clip - 1];
        int slot = voice.Slot;
        if (!sounds.Loaded[0])
        {
            return;
        }

        if (loop)
        {
            int stream = FreeStream();
            if (stream >= 0)
            {
                StartStream(stream, clip, volume, pitch);
                sounds.Stream[slot] = stream;
                return;
            }

            sounds.Restart[slot] = true;
        }

        var sound = SoundFor(sounds, slot);
        Native.SetSoundVolume(sound, volume);
        Native.SetSoundPitch(sound, pitch);
        Native.PlaySound(sound);
    }

    protected override void StopSlot(int clipIndex, int slot)
    {
        var sounds = _clips[clipIndex];
        int stream = sounds.Stream[slot];
        if (stream >= 0)
        {
            Native.StopAudioStream(_streams[stream].Stream);
            _streams[stream].Clip = null;
            sounds.Stream[slot] = -1;
        }

        sounds.Restart[slot] = false;
        if (sounds.Loaded[slot])
        {
            Native.StopSound(sounds.Voices[slot]);
        }
    }

    protected override void SetSlotVolume(int clipIndex, int slot, float volume)
    {
        var sounds = _clips[clipIndex];
        int stream = sounds.Stream[slot];
        if (stream >= 0)
        {
            Native.SetAudioStreamVolume(_streams[stream].Stream, volume);
        }
        else if (sounds.Loaded[slot])
        {
            Native.SetSoundVolume(sounds.Voices[slot], volume);
        }
    }

    protected override bool IsSlotPlaying(int clipIndex, int slot)
    {
        var sounds = _clips[clipIndex];
        if (sounds.Stream[slot] >= 0 || sounds.Restart[slot])
        {
            return true;
        }

        return sounds.Loaded[slot] && Native.IsSoundPlaying(sounds.Voices[slot]);
    }

    protected override void OnUpdate(float unscaledDeltaTime)
    {
        if (!_ready)
        {
            return;
        }

        for (int i = 0; i < _streams.Length; i++)
        {
            if (_streams[i].Clip != null)
            {
                Refill(i);
            }
        }

        for (int c = 0; c < _clips.Count; c++)
        {
            var sounds = _clips[c];
            for (int slot = 0; slot < sounds.Restart.Length; slot++)
            {
                if (sounds.Restart[slot] && !Native.IsSoundPlaying(sounds.Voices[slot]))
                {
                    Native.PlaySound(sounds.Voices[slot]);
                }
            }
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (!_ready)
        {
            return;
        }

        _ready = false;
        foreach (var stream in _streams)
        {
            Native.UnloadAudioStream(stream.Stream);
        }

        foreach (var sounds in _clips)
        {
            // Aliases go before the sound that owns their samples.
            for (int slot = sounds.Voices.Length - 1; slot >= 0; slot--)
            {
                if (!sounds.Loaded[slot])
                {
                    continue;
                }

                if (slot == 0)
                {
                    Native.UnloadSound(sounds.Voices[slot]);
                }
                else
                {
                    Native.UnloadSoundAlias(sounds.Voices[slot]);
                }
            }
        }

        _clips.Clear();
        Native.CloseAudioDevice();
    }

    /// <summary>
    /// Starts opening the audio device on a worker. Connecting to the sound server, or finding there is none, takes the
    /// main thread 10-15 ms, which a window start spends waiting on its window instead; the backend's start takes the
    /// device.
    /// </summary>
    internal static void OpenDeviceInBackground() => _opening = Task.Run(StartDevice);

    /// <summary>Closes a device opened on a worker for a window that never came up.</summary>
    internal static void DiscardUntaken()
    {
        Task<bool>? opening = Interlocked.Exchange(ref _opening, null);
        if (opening != null && opening.GetAwaiter().GetResult())
        {
            Native.CloseAudioDevice();
        }
    }

    private static bool OpenDevice()
    {
        Task<bool>? opening = Interlocked.Exchange(ref _opening, null);
        return opening != null ? opening.GetAwaiter().GetResult() : StartDevice();
    }

    private static bool StartDevice()
    {
        Native.InitAudioDevice();
        return Native.IsAudioDeviceReady();
    }

    private static Sound SoundFor(ClipSounds sounds, int slot)
    {
        if (!sounds.Loaded[slot])
        {
            sounds.Voices[slot] = Native.LoadSoundAlias(sounds.Voices[0]);
            sounds.Loaded[slot] = true;
        }

        return sounds.Voices[slot];
    }

    private static LoopStream NewStream() => new(Native.LoadAudioStream(AudioClip.SampleRate, 32, 1));

    private int FreeStream()
    {
        for (int i = 0; i < _streams.Length; i++)
        {
            if (_streams[i].Clip == null)
            {
                return i;
            }
        }

        return -1;
    }

    private void StartStream(int index, AudioClip clip, float volume, float pitch)
    {
        ref var stream = ref _streams[index];
        if (stream.Used)
        {
            // A stopped stream may still hold the end of its last clip; a fresh one starts clean.
            Native.UnloadAudioStream(stream.Stream);
            stream = NewStream();
        }

        stream.Used = true;
        stream.Clip = clip;
        stream.Position = 0;
        Native.SetAudioStreamVolume(stream.Stream, volume);
        Native.SetAudioStreamPitch(stream.Stream, pitch);
        Refill(index);
        Native.PlayAudioStream(stream.Stream);
    }

    /// <summary>Fills whichever of the stream's two buffers the device has finished with, wrapping at the clip's end.</summary>
    private void Refill(int index)
    {
        ref var stream = ref _streams[index];
        var samples = stream.Clip!.Buffer;
        for (int pass = 0; pass < 2 && Native.IsAudioStreamProcessed(stream.Stream); pass++)
        {
            int filled = 0;
            while (filled < StreamFrames)
            {
                int count = Math.Min(StreamFrames - filled, samples.Length - stream.Position);
                Array.Copy(samples, stream.Position, _chunk, filled, count);
                filled += count;
                stream.Position = (stream.Position + count) % samples.Length;
            }

            fixed (float* chunk = _chunk)
            {
                Native.UpdateAudioStream(stream.Stream, chunk, StreamFrames);
            }
        }
    }

    private struct LoopStream(AudioStream stream)
    {
        public AudioStream Stream { get; } = stream;

        public AudioClip? Clip { get; set; }

        public int Position { get; set; }

        public bool Used { get; set; }
    }

    private sealed class ClipSounds
    {
        public ClipSounds(int voices)
        {
            Voices = new Sound[voices];
            Loaded = new bool[voices];
            Restart = new bool[voices];
            Stream = new int[voices];
            Array.Fill(Stream, -1);
        }

        public Sound[] Voices { get; }

        public bool[] Loaded { get; }

        /// <summary>Loops that found no free stream and are kept going by restarting their Sound.</summary>
        public bool[] Restart { get; }

        /// <summary>The stream a looping slot plays through, or -1.</summary>
        public int[] Stream { get; }
    }
}
