using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game.Core;

namespace Game.Run.Flow;

/// <summary>
/// Short slow-motion moments: a request sets the time scale for some real seconds, then restores its end scale
/// unless another part changed the time scale meanwhile. Requests wait in one first-in-first-out queue and run one at
/// a time, each after its own delay in game time. The queue is process-wide; the controller object of the scene runs
/// the delays and the timing.
/// </summary>
public sealed class SlowMotionController : SceneSingleton<SlowMotionController>
{
    /// <summary>The controller object that runs delays and timing.</summary>
    public static SlowMotionController? that;

    /// <summary>No request is running or waiting for its delay.</summary>
    public static bool canSlowMotion = true;

    /// <summary>The queue; its head is the running or delayed request.</summary>
    public static List<SlowMotionClass> slowMotionList = new();

    static SlowMotionController() => ProcessState.Register(typeof(SlowMotionController), static () =>
    {
        that = null;
        canSlowMotion = true;
        slowMotionList = new List<SlowMotionClass>();
    });

    public static void AddSlowMotion(float duration, float scale) => Add(new SlowMotionClass(string.Empty, 0f, duration, scale, 1f, null));

    public static void AddSlowMotion(float duration, float scale, string identifier) => Add(new SlowMotionClass(identifier, 0f, duration, scale, 1f, null));

    public static void AddSlowMotion(float duration, float scale, float delay) => Add(new SlowMotionClass(string.Empty, delay, duration, scale, 1f, null));

    public static void AddSlowMotion(float duration, float scale, Action? callback) => Add(new SlowMotionClass(string.Empty, 0f, duration, scale, 1f, callback));

    public static void AddSlowMotion(float duration, float scale, Action? callback, float delay) => Add(new SlowMotionClass(string.Empty, delay, duration, scale, 1f, callback));

    public static void AddSlowMotion(float duration, float scale, Action? callback, float delay, float endScale) =>
        Add(new SlowMotionClass(string.Empty, delay, duration, scale, endScale, callback));

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        that = this;
        slowMotionList = new List<SlowMotionClass>();

        // A request still delayed or running when the last scene unloaded lost its timing object with it and will
        // never finish; without this the flag would stay false and no slow motion would ever run again.
        canSlowMotion = true;
    }

    private static void Add(SlowMotionClass request)
    {
        // Made on first need, before the request goes in: making the controller starts a new queue.
        if (!that.Exists())
        {
            _ = Instance;
        }

        slowMotionList.Add(request);
        TryStartNext();
    }

    private static void TryStartNext()
    {
        if (!canSlowMotion || slowMotionList.Count == 0 || !that.Exists())
        {
            return;
        }

        canSlowMotion = false;
        if (slowMotionList[0].delay == 0f)
        {
            that.StartHead();
        }
        else
        {
            that.Invoke(that.StartHead, slowMotionList[0].delay);
        }
    }

    private void StartHead() => StartRoutine(Run(slowMotionList[0]));

    private static IEnumerator Run(SlowMotionClass request)
    {
        double end = Time.RealtimeSinceStartup + request.desiredFreezeDuration;
        Time.TimeScale = request.desiredTimeScale;
        while (!(end < Time.RealtimeSinceStartup))
        {
            yield return null;
        }

        if (Time.TimeScale == request.desiredTimeScale)
        {
            Time.TimeScale = request.desiredEndTimeScale;
        }

        request.callback?.Invoke();
        if (slowMotionList.Count > 0)
        {
            slowMotionList.RemoveAt(0);
        }

        canSlowMotion = true;
        TryStartNext();
    }
}
