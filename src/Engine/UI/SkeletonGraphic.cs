using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;

namespace Engine.UI;

/// <summary>
/// Shows a skeleton on a canvas (a car turning on its stand in a menu): the <see cref="SkeletonAnimation"/> on the same
/// object plays as usual, but is drawn here, inside this graphic's rect, instead of in the world. Skeleton space is
/// mapped to canvas pixels around <see cref="Origin"/> (a fraction of the rect) at <see cref="PixelsPerUnit"/>, and
/// follows the rect's scale and the canvas groups' fades. It catches no touches unless told to.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private SkeletonAnimation? _skeleton;

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    /// <summary>The animation on this object, added when missing.</summary>
    public SkeletonAnimation Skeleton
    {
        get
        {
            if (_skeleton is not { IsAlive: true })
            {
                _skeleton = GetComponent<SkeletonAnimation>() ?? GameObject.AddComponent<SkeletonAnimation>();
                _skeleton.DrawnInWorld = false;
            }

            return _skeleton;
        }
    }

    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Where the skeleton's origin sits in the rect, (0.5, 0.5) for its centre.</summary>
    public Vector2 Origin { get; set; } = new(0.5f);

    protected override void Awake() => _ = Skeleton;

    protected override void OnDraw(IRenderBackend backend, RectF screenRect, Vector2 scale, Color color)
    {
        var origin = new Vector2(screenRect.X + (screenRect.Width * Origin.X), screenRect.Y + (screenRect.Height * Origin.Y));
        Skeleton.DrawOnScreen(backend, origin, PixelsPerUnit * scale.Y, color);
    }
}
