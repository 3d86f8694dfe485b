namespace Engine.Rendering;

/// <summary>What a sprite is: a region of a texture, or a plain shape the backend draws itself.</summary>
public enum ShapeKind
{
    Texture = 0,
    Rectangle = 1,
    Circle = 2,
    Triangle = 3,
}
