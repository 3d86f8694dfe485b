namespace Engine.Tweens;

/// <summary>How a looping tween starts its next loop: from the start again, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
