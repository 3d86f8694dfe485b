using Engine.Audio;
using Engine.Diagnostics;

namespace Engine.Tests.Audio;

// The test folder's namespace is also called Audio; this keeps the facade's short name.
using Audio = Engine.Audio.Audio;

/// <summary>Gives each test a fresh <see cref="Audio"/> on a silent backend and captures the log.</summary>
public abstract class AudioTestBase : IDisposable
{
    private readonly bool _echo;

    protected AudioTestBase(int voicesPerClip = PooledAudioBackend.DefaultVoicesPerClip)
    {
        _echo = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        Audio.Reset();
        Silent = new SilentAudioBackend(voicesPerClip);
        Audio.Backend = Silent;
        Logs = Log.Capture();
    }

    protected SilentAudioBackend Silent { get; }

    protected LogCapture Logs { get; }

    /// <summary>A clip of plain samples: long enough to outlast a test unless it advances time on purpose.</summary>
    protected static AudioClip Clip(string name, float seconds = 1f) =>
        new(name, Enumerable.Repeat(0.5f, (int)(seconds * AudioClip.SampleRate)).ToArray());

    protected static void Frames(int count, float step = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            Audio.Update(step);
        }
    }

    public void Dispose()
    {
        Logs.Dispose();
        Audio.Reset();
        Log.WriteToStandardError = _echo;
        GC.SuppressFinalize(this);
    }
}
