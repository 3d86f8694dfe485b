namespace Engine.Animation;

/// <summary>What a clip channel writes on the object that plays it.</summary>
internal enum ClipChannelKind
{
    Position,
    Scale,
    Rotation,
    Color,
    Alpha,
    Float,
}
