using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// How the local scales of an element's ancestors (and its own) move its layout rect on screen: a scale about the
/// origin plus an offset. Button pops and pop-up zooms tween scales, so layout stays cached and only this is applied
/// when drawing and hit testing.
/// </summary>
internal readonly struct VisualMap
{
    public static readonly VisualMap Identity = new(Vector2.Zero, Vector2.One);

    private readonly Vector2 _offset;

    private VisualMap(Vector2 offset, Vector2 scale)
    {
        _offset = offset;
        Scale = scale;
    }

    public Vector2 Scale { get; }

    /// <summary>This map followed, inside, by the element's own scale about its pivot (walking down the tree).</summary>
    public VisualMap Within(RectTransform rect)
    {
        Vector2 k = LocalScale(rect);
        if (k == Vector2.One)
        {
            return this;
        }

        Vector2 pivot = rect.GetScreenPivot();
        return new VisualMap(_offset + (Scale * pivot * (Vector2.One - k)), Scale * k);
    }

    /// <summary>The element's own scale about its pivot applied outside this map (walking up the tree).</summary>
    public VisualMap Around(RectTransform rect)
    {
        Vector2 k = LocalScale(rect);
        if (k == Vector2.One)
        {
            return this;
        }

        Vector2 pivot = rect.GetScreenPivot();
        return new VisualMap(pivot + (k * (_offset - pivot)), k * Scale);
    }

    /// <summary>The map of everything above <paramref name="obj"/>, for a nested canvas that starts its own walk.</summary>
    public static VisualMap Above(GameObject obj)
    {
        VisualMap map = Identity;
        for (Transform? t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            RectTransform? rect = t.GameObject.GetComponent<RectTransform>();
            if (rect != null)
            {
                map = map.Around(rect);
            }
        }

        return map;
    }

    public RectF Map(RectF r)
    {
        float x = _offset.X + (Scale.X * r.X);
        float y = _offset.Y + (Scale.Y * r.Y);
        float w = Scale.X * r.Width;
        float h = Scale.Y * r.Height;
        if (w < 0f)
        {
            x += w;
            w = -w;
        }

        if (h < 0f)
        {
            y += h;
            h = -h;
        }

        return new RectF(x, y, w, h);
    }

    private static Vector2 LocalScale(RectTransform rect)
    {
        Vector3 s = rect.Transform.LocalScale;
        return new Vector2(s.X, s.Y);
    }
}
