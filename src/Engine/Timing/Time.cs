namespace Engine.Timing;

/// <summary>
/// Frame timing. The host samples the real clock once per frame; everything here is constant within a frame.
/// The unscaled frame time is never 0: the first frame uses the target frame time, and a frame that took no
/// measurable time counts as <see cref="MinimumFrameTime"/>; a long stall (a dragged window) counts as
/// <see cref="MaximumFrameTime"/> so the game does not jump.
/// </summary>
public static class Time
{
    public const float MinimumFrameTime = 0.0001f;
    public const float MaximumFrameTime = 1f / 3f;

    private const int DefaultTargetFrameRate = 60;

    private static float _timeScale = 1f;
    private static double _lastReal = double.NaN;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled frame time: <see cref="UnscaledDeltaTime"/> times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; } = 1f / 60f;

    /// <summary>Game time since start: the sum of scaled frame times.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Real time since start as sampled at this frame's start.</summary>
    public static double RealtimeSinceStartup { get; private set; }

    public static int FrameCount { get; private set; }

    public static int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    public static float TargetFrameTime => 1f / Math.Max(1, TargetFrameRate);

    internal static void Reset()
    {
        _timeScale = 1f;
        TargetFrameRate = DefaultTargetFrameRate;
        _lastReal = double.NaN;
        DeltaTime = 0f;
        UnscaledDeltaTime = TargetFrameTime;
        GameTime = 0;
        RealtimeSinceStartup = 0;
        FrameCount = 0;
    }

    /// <summary>Called by the host at the start of each frame with the real clock's reading in seconds.</summary>
    internal static void BeginFrame(double realSeconds)
    {
        float dt;
        if (double.IsNaN(_lastReal))
        {
            dt = TargetFrameTime;
        }
        else
        {
            dt = (float)(realSeconds - _lastReal);
            if (!(dt >= MinimumFrameTime))
            {
                dt = MinimumFrameTime;
            }
            else if (dt > MaximumFrameTime)
            {
                dt = MaximumFrameTime;
            }
        }

        _lastReal = realSeconds;
        RealtimeSinceStartup = realSeconds;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _timeScale;
        GameTime += DeltaTime;
        FrameCount++;
    }
}
