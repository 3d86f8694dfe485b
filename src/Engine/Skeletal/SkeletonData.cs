using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// A skeleton made by code: bones (each after its parent), skins by name and animations by name. Build it once at
/// load, register it with <see cref="SkeletonLibrary"/>, and do not change it while skeletons show it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = new();
    private readonly Dictionary<string, BoneData> _bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationData> _animations = new(StringComparer.Ordinal);

    public SkeletonData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        DefaultSkin = new Skin(this, DefaultSkinName);
        _skins.Add(DefaultSkinName, DefaultSkin);
    }

    public string Name { get; }

    /// <summary>What every bone shows unless the current skin says otherwise.</summary>
    public Skin DefaultSkin { get; }

    public int BoneCount => _bones.Count;

    /// <summary>Names already warned about by <see cref="SkeletonAnimation.GetAnimationDuration"/>, so each warns once.</summary>
    internal HashSet<string> WarnedAnimationNames { get; } = new(StringComparer.Ordinal);

    public BoneData GetBone(int index) => _bones[index];

    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);

    /// <summary>Adds a bone under <paramref name="parent"/> (null: the root); an attachment given here goes into the default skin.</summary>
    public BoneData AddBone(string name, string? parent = null, Vector2 position = default, float rotation = 0f, Vector2? scale = null, Attachment? attachment = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_bonesByName.ContainsKey(name))
        {
            throw new ArgumentException($"skeleton '{Name}' already has a bone '{name}'", nameof(name));
        }

        BoneData? parentBone = parent == null ? null : RequireBone(parent);
        var bone = new BoneData(_bones.Count, name, parentBone, position, rotation, scale ?? Vector2.One);
        _bones.Add(bone);
        _bonesByName.Add(name, bone);
        if (attachment != null)
        {
            DefaultSkin.SetAttachment(name, attachment);
        }

        return bone;
    }

    public Skin AddSkin(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var skin = new Skin(this, name);
        if (!_skins.TryAdd(name, skin))
        {
            throw new ArgumentException($"skeleton '{Name}' already has a skin '{name}'", nameof(name));
        }

        return skin;
    }

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    public AnimationData AddAnimation(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        var animation = new AnimationData(this, name, duration);
        if (!_animations.TryAdd(name, animation))
        {
            throw new ArgumentException($"skeleton '{Name}' already has an animation '{name}'", nameof(name));
        }

        return animation;
    }

    public AnimationData? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    internal BoneData RequireBone(string name) =>
        _bonesByName.TryGetValue(name, out BoneData? bone) ? bone : throw new ArgumentException($"skeleton '{Name}' has no bone '{name}'", nameof(name));
}
