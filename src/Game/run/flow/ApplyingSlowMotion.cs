using Engine.Core;

namespace Game.Run.Flow;

/// <summary>Makes one slow-motion request when it starts; its identifier, end scale and callback are not passed on.</summary>
public sealed class ApplyingSlowMotion : Component
{
    public string identifier = string.Empty;
    public float delay = 1f;
    public float desiredFreezeDuration = 5f;
    public float desiredTimeScale = 0.5f;
    public float desiredEndTimeScale = 1f;
    public Action? callback;

    protected override void Start() => SlowMotionController.AddSlowMotion(desiredFreezeDuration, desiredTimeScale, delay);
}
