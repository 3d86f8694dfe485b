using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Helpers that build screens from layout groups instead of coordinates: a <see cref="Row"/> lines its children up
/// left to right, a <see cref="Column"/> top to bottom, a <see cref="Stack"/> layers them; <see cref="Item"/> makes a
/// child of a given size for a group to place, <see cref="Fill"/> one covering its parent less margins, and
/// <see cref="Pin"/> one fixed to a corner or edge of its parent. Groups keep arranging every late frame, so a child
/// that changes size or shows and hides moves its neighbours; <see cref="Arrange"/> places a freshly built tree at
/// once, outer groups before inner ones.
/// </summary>
public static class Layout
{
    /// <summary>A new child element of a fixed size; a group it belongs to places it.</summary>
    public static RectTransform Item(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A new child element covering its parent less the margins.</summary>
    public static RectTransform Fill(Transform parent, string name, Padding margins = default)
    {
        RectTransform rect = Item(parent, name, Vector2.Zero);
        rect.Stretch();
        rect.OffsetMin = new Vector2(margins.Left, margins.Bottom);
        rect.OffsetMax = new Vector2(-margins.Right, -margins.Top);
        return rect;
    }

    /// <summary>
    /// A new child element of a fixed size whose point at <paramref name="at"/> (fractions of its own size, (0, 1) its top
    /// left) sits on its parent's point at the same fraction, moved <paramref name="inset"/> towards the parent's middle.
    /// </summary>
    public static RectTransform Pin(Transform parent, string name, Vector2 at, Vector2 size, Vector2 inset = default)
    {
        RectTransform rect = Item(parent, name, size);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        rect.Pivot = at;
        rect.AnchoredPosition = new Vector2(Inward(at.X) * inset.X, Inward(at.Y) * inset.Y);
        return rect;
    }

    /// <summary>Makes <paramref name="rect"/> line its children up from left to right.</summary>
    /// <param name="justify">Where the line sits in a wider rect: 0 left, 0.5 centred, 1 right.</param>
    /// <param name="align">Where children sit across: 0 bottom, 0.5 middle, 1 top.</param>
    public static HorizontalLayoutGroup Row(RectTransform rect, float spacing = 0f, Padding padding = default, float justify = 0f, float align = 0.5f, bool fit = false) =>
        Line<HorizontalLayoutGroup>(rect, spacing, padding, justify, align, fit);

    /// <summary>Makes <paramref name="rect"/> line its children up from top to bottom.</summary>
    /// <param name="justify">Where the line sits in a taller rect: 0 top, 0.5 centred, 1 bottom.</param>
    /// <param name="align">Where children sit across: 0 left, 0.5 centred, 1 right.</param>
    public static VerticalLayoutGroup Column(RectTransform rect, float spacing = 0f, Padding padding = default, float justify = 0f, float align = 0.5f, bool fit = false) =>
        Line<VerticalLayoutGroup>(rect, spacing, padding, justify, align, fit);

    /// <summary>Makes <paramref name="rect"/> layer its children at <paramref name="align"/> (centred unless given), or over all of it.</summary>
    public static StackLayoutGroup Stack(RectTransform rect, Vector2? align = null, Padding padding = default, bool stretch = false)
    {
        StackLayoutGroup stack = rect.GameObject.AddComponent<StackLayoutGroup>();
        stack.Alignment = align ?? new Vector2(0.5f);
        stack.Padding = padding;
        stack.StretchChildren = stretch;
        stack.Rebuild();
        return stack;
    }

    /// <summary>Arranges every layout group under <paramref name="root"/> (itself included) now, parents first.</summary>
    public static void Arrange(Transform root)
    {
        GameObject go = root.GameObject;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case LinearLayoutGroup line:
                    line.Rebuild();
                    break;
                case StackLayoutGroup stack:
                    stack.Rebuild();
                    break;
                case GridLayoutGroup grid:
                    grid.Rebuild();
                    break;
            }
        }

        for (int i = 0; i < root.ChildCount; i++)
        {
            Arrange(root.GetChild(i));
        }
    }

    private static T Line<T>(RectTransform rect, float spacing, Padding padding, float justify, float align, bool fit)
        where T : LinearLayoutGroup, new()
    {
        T line = rect.GameObject.AddComponent<T>();
        line.Spacing = spacing;
        line.Padding = padding;
        line.Justify = justify;
        line.ChildAlignment = align;
        line.FitContent = fit;
        return line;
    }

    private static float Inward(float at) => at < 0.5f ? 1f : at > 0.5f ? -1f : 0f;
}
