/*
 * Decides in Sprite.DrawSource whether a picture is drawn directly or through Material.Apply.
 */
namespace Engine.Rendering;

public enum MaterialKind
{
    Normal = 0,
    GreyScale = 1,
}
