using System.Numerics;

namespace Engine.Skeletal;

/// <summary>A bone of a skeleton's data: its name, parent and rest pose relative to the parent (or the skeleton's object).</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, Vector2 position, float rotation, Vector2 scale)
    {
        Index = index;
        Name = name;
        Parent = parent;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>Place in the skeleton; parents come before their children, and attachments draw in this order.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public Vector2 Position { get; }

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; }

    public Vector2 Scale { get; }
}
