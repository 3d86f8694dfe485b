using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips what the children of its object draw to the object's rect, and lets them be touched only inside it (the
/// viewport of a scroll view). Masks do not nest: an inner mask replaces the outer one for its subtree.
/// </summary>
public sealed class RectMask : Component
{
}
