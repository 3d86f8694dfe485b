namespace Engine.Tweens;

/// <summary>What a tween writes; it picks the meaning of the tween's subject, delegates and from/to values.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    Scale,
    PunchScale,
    Rotation,
    LocalRotation,
    Color,
    Fade,
    Fill,
    Float,
    Int,
    Vector,
    Text,
    Sequence,
}
