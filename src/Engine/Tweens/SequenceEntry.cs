namespace Engine.Tweens;

/// <summary>One item on a sequence's timeline: a child tween, a callback, or (neither) an interval of <see cref="Length"/>.</summary>
internal readonly record struct SequenceEntry(TweenCore? Child, Action? Callback, double Start, double Length);
