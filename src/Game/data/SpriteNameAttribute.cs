namespace Game.Data;

/// <summary>
/// Marks a configuration field whose strings (its own, or those of every list, map value or row under it) are
/// names of pictures in the art book, so the asset check can resolve every one of them.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpriteNameAttribute : Attribute
{
}
