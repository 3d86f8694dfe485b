namespace Engine.Routines;

/// <summary>Waits until the condition holds; checked once per frame in the routine step, from the next frame on.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
