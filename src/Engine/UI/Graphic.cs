using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws inside its object's rect: colour with alpha, and whether it catches touches.
/// Canvases draw their graphics parent before child, siblings in order, so later ones are on top and are hit first.
/// A graphic makes its object's RectTransform if the object has none.
/// </summary>
public abstract class Graphic : Component, Engine.Tweens.IColorTarget
{
    private RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches on this graphic go to the UI (and not the world).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A state colour multiplied into <see cref="Color"/> (a button's normal, pressed and disabled tints).</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform is not { IsAlive: true })
            {
                _rectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            }

            return _rectTransform;
        }
    }

    /// <summary>Draws into <paramref name="screenRect"/>; <paramref name="scale"/> is the scale from layout to screen pixels (for text sizes).</summary>
    protected abstract void OnDraw(IRenderBackend backend, RectF screenRect, Vector2 scale, Color color);

    /// <summary>What is drawn of the graphic inside its rect as shown (<paramref name="layout"/> before the scales above): all of it unless a kind says less.</summary>
    internal virtual RectF ShownRect(RectF layout, RectF shown) => shown;

    internal void Draw(IRenderBackend backend, RectF screenRect, Vector2 scale, float groupAlpha)
    {
        Color c = Color * Tint;
        c = c with { A = c.A * groupAlpha };
        if (c.A > 0f && screenRect.Width > 0f && screenRect.Height > 0f)
        {
            OnDraw(backend, screenRect, scale, c);
        }
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            _ = RectTransform;
        }
    }
}
