using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Layers its active children's RectTransforms over each other inside its own rect less the padding: each child keeps
/// its size and sits at <see cref="Alignment"/> of that area (a fraction of it, (0, 0) bottom left, (1, 1) top right,
/// the child's own matching point on it), or covers it all when <see cref="StretchChildren"/> is set. An icon on a
/// button, a badge in a card's corner, a caption and its figure at the two ends of one line. It arranges every late
/// frame while enabled and at once on <see cref="Rebuild"/>.
/// </summary>
public sealed class StackLayoutGroup : Component
{
    public Padding Padding { get; set; }

    public Vector2 Alignment { get; set; } = new(0.5f);

    public bool StretchChildren { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Arranges the children now.</summary>
    public void Rebuild()
    {
        _ = RectTransform;
        Padding pad = Padding;
        Vector2 a = Alignment;
        Transform transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            if (StretchChildren)
            {
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.SizeDelta = new Vector2(-pad.Left - pad.Right, -pad.Top - pad.Bottom);
                rect.AnchoredPosition = new Vector2(
                    (pad.Left * (1f - rect.Pivot.X)) - (pad.Right * rect.Pivot.X),
                    (pad.Bottom * (1f - rect.Pivot.Y)) - (pad.Top * rect.Pivot.Y));
                continue;
            }

            // The child's point at the alignment fraction lands on the area's point at the same fraction.
            Vector2 size = rect.SizeDelta;
            Vector2 pivot = rect.Pivot;
            rect.AnchorMin = a;
            rect.AnchorMax = a;
            rect.AnchoredPosition = new Vector2(
                (pad.Left * (1f - a.X)) - (pad.Right * a.X) + ((pivot.X - a.X) * size.X),
                (pad.Bottom * (1f - a.Y)) - (pad.Top * a.Y) + ((pivot.Y - a.Y) * size.Y));
        }
    }

    protected override void LateUpdate() => Rebuild();
}
