using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One stretch of parsed rich text in one style, or an inline sprite (then <see cref="Sprite"/> names it and
/// <see cref="Text"/> is empty). A null size or colour means the text component's own.
/// </summary>
public readonly record struct TextRun(string Text, float? Size = null, Color? Color = null, bool Italic = false, string? Sprite = null, int SpriteIndex = -1)
{
    public bool IsSprite => Sprite != null;
}
