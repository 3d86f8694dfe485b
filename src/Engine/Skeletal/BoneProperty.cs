namespace Engine.Skeletal;

/// <summary>The part of a bone's pose a timeline keys.</summary>
internal enum BoneProperty
{
    Position = 0,
    Rotation = 1,
    Scale = 2,
    Color = 3,
}
