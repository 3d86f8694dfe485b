namespace Game.Run.Flow;

/// <summary>One slow-motion request, made with all its values at once.</summary>
public sealed class SlowMotionClass
{
    public readonly string identifier;

    /// <summary>Seconds of game time before the slow motion starts; 0 starts it at once.</summary>
    public readonly float delay;

    /// <summary>How long it lasts, in real seconds.</summary>
    public readonly float desiredFreezeDuration;

    public readonly float desiredTimeScale;

    /// <summary>Set at the end unless something else changed the time scale meanwhile.</summary>
    public readonly float desiredEndTimeScale;

    public readonly Action? callback;

    public SlowMotionClass(string identifier, float delay, float desiredFreezeDuration, float desiredTimeScale, float desiredEndTimeScale, Action? callback)
    {
        this.identifier = identifier;
        this.delay = delay;
        this.desiredFreezeDuration = desiredFreezeDuration;
        this.desiredTimeScale = desiredTimeScale;
        this.desiredEndTimeScale = desiredEndTimeScale;
        this.callback = callback;
    }
}
