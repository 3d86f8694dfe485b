using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A named look of a skeleton: an attachment and a colour per bone. A skin names only what it changes; a bone it
/// does not mention shows what the skeleton's default skin gives it.
/// </summary>
public sealed class Skin
{
    private readonly SkeletonData _skeleton;
    private readonly Dictionary<int, Attachment?> _attachments = new();
    private readonly Dictionary<int, Color> _colors = new();

    internal Skin(SkeletonData skeleton, string name)
    {
        _skeleton = skeleton;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Shows <paramref name="attachment"/> on the bone; null hides whatever the default skin puts there.</summary>
    public Skin SetAttachment(string bone, Attachment? attachment)
    {
        _attachments[_skeleton.RequireBone(bone).Index] = attachment;
        return this;
    }

    /// <summary>Tints the bone's attachment in this skin.</summary>
    public Skin SetColor(string bone, Color color)
    {
        _colors[_skeleton.RequireBone(bone).Index] = color;
        return this;
    }

    public bool TryGetAttachment(int boneIndex, out Attachment? attachment) => _attachments.TryGetValue(boneIndex, out attachment);

    public bool TryGetColor(int boneIndex, out Color color) => _colors.TryGetValue(boneIndex, out color);
}
