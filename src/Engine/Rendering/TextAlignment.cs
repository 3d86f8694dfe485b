/*
 * Chooses which point of a text sits at its object's screen X.
 */
namespace Engine.Rendering;

public enum TextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
