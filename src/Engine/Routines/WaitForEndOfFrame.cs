namespace Engine.Routines;

/// <summary>Resumes after this frame's rendering, before destroyed objects go and before a scene switch.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
