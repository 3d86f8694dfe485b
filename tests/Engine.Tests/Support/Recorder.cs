using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>
/// Appends "Label.Callback" to a shared list for each lifecycle callback, so a test can assert exact orders
/// across objects. It has no per-frame callbacks (see <see cref="FrameRecorder"/>), which keeps logs short.
/// </summary>
public class Recorder(List<string> calls, string? label = null) : Component
{
    public List<string> Calls { get; } = calls;

    public string Label => label ?? GameObject.Name;

    /// <summary>Runs right after a callback is recorded, with the callback's name, so a test can act at that exact point.</summary>
    public Action<string>? Hook { get; set; }

    /// <summary>Makes an object with a recorder; the object is a child of <paramref name="parent"/> when given.</summary>
    public static T On<T>(string name, T recorder, GameObject? parent = null)
        where T : Recorder
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent.Transform);
        }

        return go.AddComponent(recorder);
    }

    protected void Record(string callback)
    {
        Calls.Add(Label + "." + callback);
        Hook?.Invoke(callback);
    }

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("OnEnable");

    protected override void Start() => Record("Start");

    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy() => Record("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Resume");
}
