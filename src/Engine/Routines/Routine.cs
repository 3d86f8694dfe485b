using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running timed routine. Keep the handle to stop it or to wait for it from another routine.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator body, Component? owner)
    {
        Body = body;
        Owner = owner;
    }

    internal enum WaitMode
    {
        None,
        Frame,
        GameTime,
        RealTime,
        Until,
        While,
        EndOfFrame,
        Child,
    }

    public bool IsRunning { get; internal set; } = true;

    public Component? Owner { get; }

    internal IEnumerator Body { get; }

    internal WaitMode Mode { get; set; }

    internal int ResumeFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Child { get; set; }

    /// <summary>True when <see cref="Child"/> was started for this routine (a nested body), so it stops with it.</summary>
    internal bool OwnsChild { get; set; }

    /// <summary>Set on every routine of an owner that is stopping them all, so none of them resumes on the way.</summary>
    internal bool Stopping { get; set; }

    internal List<Routine>? Waiters { get; set; }
}
