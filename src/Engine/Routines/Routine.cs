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

    internal List<Routine>? Waiters { get; set; }
}
