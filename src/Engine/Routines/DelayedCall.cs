using Engine.Core;

namespace Engine.Routines;

/// <summary>A call scheduled for later; <see cref="Cancel"/> drops it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, double dueAt, bool realTime, Component? owner)
    {
        Action = action;
        DueAt = dueAt;
        RealTime = realTime;
        Owner = owner;
    }

    public bool IsPending { get; internal set; } = true;

    internal Action Action { get; }

    internal double DueAt { get; }

    internal bool RealTime { get; }

    internal Component? Owner { get; }

    public void Cancel() => IsPending = false;
}
