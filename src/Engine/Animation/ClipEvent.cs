namespace Engine.Animation;

/// <summary>A named moment in a clip, with an optional callback of its own.</summary>
internal readonly record struct ClipEvent(float Time, string Name, Action? Callback);
