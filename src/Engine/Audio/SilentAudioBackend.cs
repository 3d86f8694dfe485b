namespace Engine.Audio;

/// <summary>
/// The backend without a device: used when none exists and by the headless host. It plays nothing, but keeps
/// time so one-shots end after their clip's length (divided by pitch), and records every voice it starts
/// so tests can assert on what the game played.
/// </summary>
public sealed class SilentAudioBackend : PooledAudioBackend
{
    public const int DefaultRecordCapacity = 4096;

    private readonly List<SlotTimes> _slots = new();

    public SilentAudioBackend(int voicesPerClip = DefaultVoicesPerClip, int recordCapacity = DefaultRecordCapacity)
        : base(voicesPerClip)
    {
        Plays = new PlayRecordLog(recordCapacity);
    }

    public PlayRecordLog Plays { get; }

    /// <summary>Seconds of real time passed to <see cref="PooledAudioBackend.Update"/> so far.</summary>
    public double Time { get; private set; }

    public override bool Initialize() => false;

    protected override void LoadClip(int clipIndex, AudioClip clip) => _slots.Add(new SlotTimes(VoicesPerClip));

    protected override void StartSlot(VoiceId voice, AudioClip clip, float volume, float pitch, bool loop, SoundChannel channel)
    {
        var times = _slots[voice.Clip - 1];
        int slot = voice.Slot;
        times.Start[slot] = Time;
        times.Pitch[slot] = pitch;
        times.Loop[slot] = loop;
        times.Stopped[slot] = false;
        Plays.Add(new PlayRecord(Plays.Total + 1, Frame, Time, clip.Name, volume, pitch, loop, channel, voice));
    }

    protected override void StopSlot(int clipIndex, int slot) => _slots[clipIndex].Stopped[slot] = true;

    protected override void SetSlotVolume(int clipIndex, int slot, float volume)
    {
    }

    protected override bool IsSlotPlaying(int clipIndex, int slot)
    {
        var times = _slots[clipIndex];
        if (times.Stopped[slot])
        {
            return false;
        }

        return times.Loop[slot] || (Time - times.Start[slot]) * times.Pitch[slot] < ClipAt(clipIndex).Length;
    }

    protected override void OnUpdate(float unscaledDeltaTime) => Time += unscaledDeltaTime;

    private sealed class SlotTimes
    {
        public SlotTimes(int count)
        {
            Start = new double[count];
            Pitch = new float[count];
            Loop = new bool[count];
            Stopped = new bool[count];
        }

        public double[] Start { get; }

        public float[] Pitch { get; }

        public bool[] Loop { get; }

        public bool[] Stopped { get; }
    }
}
