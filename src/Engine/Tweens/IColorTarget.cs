using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Anything with a colour that tweens and clips may animate (UI images and texts plug in through this).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
