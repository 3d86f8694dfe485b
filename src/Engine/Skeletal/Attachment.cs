using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// What a bone shows: a sprite (a texture region or a plain shape) placed relative to the bone, with its own tint.
/// Attachments are immutable and shared by every skeleton that shows them.
/// </summary>
public sealed class Attachment
{
    public Attachment(Sprite sprite, Vector2 offset = default, float rotation = 0f, Vector2? scale = null, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Sprite = sprite;
        Offset = offset;
        Rotation = rotation;
        Scale = scale ?? Vector2.One;
        Color = color ?? Color.White;
    }

    public Sprite Sprite { get; }

    /// <summary>Position in the bone's frame (bone units, turned and scaled with the bone).</summary>
    public Vector2 Offset { get; }

    /// <summary>Degrees counter-clockwise relative to the bone.</summary>
    public float Rotation { get; }

    public Vector2 Scale { get; }

    public Color Color { get; }

    public string Name => Sprite.Name;
}
