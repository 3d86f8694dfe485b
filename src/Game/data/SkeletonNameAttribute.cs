namespace Game.Data;

/// <summary>Marks a configuration field whose strings name skeletons of the skeleton library (see <see cref="SpriteNameAttribute"/>).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SkeletonNameAttribute : Attribute
{
}
