namespace Engine.Tests.Support;

/// <summary>A <see cref="Recorder"/> that also records its per-frame callbacks.</summary>
public class FrameRecorder(List<string> calls, string? label = null) : Recorder(calls, label)
{
    protected override void Update() => Record("Update");

    protected override void LateUpdate() => Record("LateUpdate");
}
