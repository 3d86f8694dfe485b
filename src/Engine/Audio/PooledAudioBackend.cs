namespace Engine.Audio;

/// <summary>
/// The voice bookkeeping every backend shares, so the device and the silent backend pick, reuse and steal voices
/// by the same rules:
/// <list type="bullet">
/// <item>each clip owns <see cref="VoicesPerClip"/> voices; a start takes the first one that is idle;</item>
/// <item>when all are busy, the one-shot that started first is cut off and reused; loops are never stolen, and
/// a clip whose voices are all looping plays nothing;</item>
/// <item>a second one-shot of the same clip in the same frame joins the first (at the louder of the two
/// volumes) instead of taking a voice: identical sounds started together only add up to clipping.</item>
/// </list>
/// Derived classes drive the actual sound through the slot methods; all of this allocates nothing after loading.
/// </summary>
public abstract class PooledAudioBackend : IAudioBackend
{
    public const int DefaultVoicesPerClip = 8;

    private readonly List<ClipVoices> _clips = new();
    private readonly Dictionary<AudioClip, AudioHandle> _handles = new(ReferenceEqualityComparer.Instance);
    private long _startCounter;

    protected PooledAudioBackend(int voicesPerClip)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(voicesPerClip, 1);
        VoicesPerClip = voicesPerClip;
    }

    public int VoicesPerClip { get; }

    /// <summary>How many times <see cref="Update"/> has run; one-shots started within one frame are merged.</summary>
    public long Frame { get; private set; }

    protected int ClipCount => _clips.Count;

    public abstract bool Initialize();

    public AudioHandle Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_handles.TryGetValue(clip, out var existing))
        {
            return existing;
        }

        int index = _clips.Count;
        _clips.Add(new ClipVoices(clip, VoicesPerClip));
        LoadClip(index, clip);
        var handle = new AudioHandle(index + 1);
        _handles.Add(clip, handle);
        return handle;
    }

    public VoiceId Play(AudioHandle clip, float volume, float pitch, bool loop, SoundChannel channel)
    {
        int index = clip.Id - 1;
        if (index < 0 || index >= _clips.Count)
        {
            return VoiceId.None;
        }

        var voices = _clips[index];
        volume = ClampVolume(volume);
        pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 8f) : 1f;

        if (!loop)
        {
            int joined = FindStartedThisFrame(index, voices);
            if (joined >= 0)
            {
                if (volume > voices.Volume[joined])
                {
                    voices.Volume[joined] = volume;
                    SetSlotVolume(index, joined, volume);
                }

                return voices.Id(clip.Id, joined);
            }
        }

        int slot = PickSlot(index, voices);
        if (slot < 0)
        {
            return VoiceId.None;
        }

        if (voices.Active[slot])
        {
            StopSlot(index, slot);
        }

        voices.Generation[slot]++;
        voices.Active[slot] = true;
        voices.Looping[slot] = loop;
        voices.Volume[slot] = volume;
        voices.StartOrder[slot] = ++_startCounter;
        voices.StartFrame[slot] = Frame;
        var id = voices.Id(clip.Id, slot);
        StartSlot(id, voices.Clip, volume, pitch, loop, channel);
        return id;
    }

    public void Stop(VoiceId voice)
    {
        if (TryResolve(voice, out var voices))
        {
            voices.Active[voice.Slot] = false;
            StopSlot(voice.Clip - 1, voice.Slot);
        }
    }

    public void SetVolume(VoiceId voice, float volume)
    {
        if (TryResolve(voice, out var voices))
        {
            volume = ClampVolume(volume);
            voices.Volume[voice.Slot] = volume;
            SetSlotVolume(voice.Clip - 1, voice.Slot, volume);
        }
    }

    public bool IsPlaying(VoiceId voice) =>
        TryResolve(voice, out _) && IsSlotPlaying(voice.Clip - 1, voice.Slot);

    /// <summary>The volume last given to a live voice, or 0 when it is stale or stopped.</summary>
    public float VolumeOf(VoiceId voice) => TryResolve(voice, out var voices) ? voices.Volume[voice.Slot] : 0f;

    public void Update(float unscaledDeltaTime)
    {
        Frame++;
        OnUpdate(float.IsFinite(unscaledDeltaTime) && unscaledDeltaTime > 0f ? unscaledDeltaTime : 0f);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected abstract void LoadClip(int clipIndex, AudioClip clip);

    /// <summary>Starts a voice; the slot is <c>voice.Clip - 1</c>, <c>voice.Slot</c> (the pool has already stopped what it held).</summary>
    protected abstract void StartSlot(VoiceId voice, AudioClip clip, float volume, float pitch, bool loop, SoundChannel channel);

    protected abstract void StopSlot(int clipIndex, int slot);

    protected abstract void SetSlotVolume(int clipIndex, int slot, float volume);

    /// <summary>Whether the device still sounds this slot; only asked about slots that were started and not stopped.</summary>
    protected abstract bool IsSlotPlaying(int clipIndex, int slot);

    protected virtual void OnUpdate(float unscaledDeltaTime)
    {
    }

    protected virtual void Dispose(bool disposing)
    {
    }

    protected AudioClip ClipAt(int clipIndex) => _clips[clipIndex].Clip;

    private static float ClampVolume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    private bool IsBusy(int index, ClipVoices voices, int slot) => voices.Active[slot] && IsSlotPlaying(index, slot);

    private int FindStartedThisFrame(int index, ClipVoices voices)
    {
        for (int slot = 0; slot < voices.Active.Length; slot++)
        {
            if (voices.StartFrame[slot] == Frame && !voices.Looping[slot] && IsBusy(index, voices, slot))
            {
                return slot;
            }
        }

        return -1;
    }

    private int PickSlot(int index, ClipVoices voices)
    {
        int oldest = -1;
        for (int slot = 0; slot < voices.Active.Length; slot++)
        {
            if (!IsBusy(index, voices, slot))
            {
                return slot;
            }

            if (!voices.Looping[slot] && (oldest < 0 || voices.StartOrder[slot] < voices.StartOrder[oldest]))
            {
                oldest = slot;
            }
        }

        return oldest;
    }

    private bool TryResolve(VoiceId voice, out ClipVoices voices)
    {
        int index = voice.Clip - 1;
        if (index >= 0 && index < _clips.Count)
        {
            voices = _clips[index];
            if (voice.Slot >= 0 && voice.Slot < voices.Active.Length
                && voices.Generation[voice.Slot] == voice.Generation && voices.Active[voice.Slot])
            {
                return true;
            }
        }

        voices = null!;
        return false;
    }

    private sealed class ClipVoices
    {
        public ClipVoices(AudioClip clip, int count)
        {
            Clip = clip;
            Generation = new int[count];
            Active = new bool[count];
            Looping = new bool[count];
            Volume = new float[count];
            StartOrder = new long[count];
            StartFrame = new long[count];
            Array.Fill(StartFrame, -1L);
        }

        public AudioClip Clip { get; }

        public int[] Generation { get; }

        public bool[] Active { get; }

        public bool[] Looping { get; }

        public float[] Volume { get; }

        public long[] StartOrder { get; }

        public long[] StartFrame { get; }

        public VoiceId Id(int clip, int slot) => new(clip, slot, Generation[slot]);
    }
}
