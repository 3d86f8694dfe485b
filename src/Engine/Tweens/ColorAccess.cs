using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Reads and writes the colour of the things tweens and clips can colour, without boxing or adapters.</summary>
internal static class ColorAccess
{
    public static Color Get(object subject) => subject switch
    {
        SpriteRenderer sprite => sprite.Color,
        TextRenderer text => text.Color,
        IColorTarget target => target.Color,
        _ => Color.White,
    };

    public static void Set(object subject, Color color)
    {
        switch (subject)
        {
            case SpriteRenderer sprite:
                sprite.Color = color;
                break;
            case TextRenderer text:
                text.Color = color;
                break;
            case IColorTarget target:
                target.Color = color;
                break;
        }
    }
}
