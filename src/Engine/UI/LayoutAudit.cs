using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Checks what the live canvases show now, as a player would see it, and lists what does not fit: a visible graphic
/// (an image, or a text with something to say) that lies partly outside the screen; a text whose measured lines are
/// wider or taller than its box; two visible texts whose characters overlap, even on different canvases (a pop-up's
/// figures over the dimmed bar under it); two visible buttons that take input and overlap. What a mask clips (a
/// scroll view's content) may leave the screen and overlap buttons, and only its visible part counts for texts;
/// invisible hit areas (clear or transparent buttons) are not buttons a player sees. Each fault names the element by
/// its path from the top of its tree.
/// </summary>
public static class LayoutAudit
{
    /// <summary>Slack for rounding, in canvas pixels.</summary>
    public const float Tolerance = 0.5f;

    public static List<string> Check()
    {
        var pass = new Pass(new RectF(0f, 0f, Screen.Width, Screen.Height));
        List<IScreenLayer> layers = RenderWorld.SortedScreenLayers();
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] is Canvas canvas && canvas.IsActiveAndEnabled)
            {
                Walk(pass, canvas, canvas.GameObject, VisualMap.Above(canvas.GameObject), Opacity(canvas.GameObject), clip: null);
            }
        }

        Overlaps(pass.Buttons, "buttons", pass.Faults);
        Overlaps(pass.Texts, "texts", pass.Faults);
        return pass.Faults;
    }

    /// <summary>The object's path from the top of its tree, for messages.</summary>
    public static string PathOf(GameObject go)
    {
        var path = new StringBuilder(go.Name);
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
        {
            path.Insert(0, t.GameObject.Name + "/");
        }

        return path.ToString();
    }

    private static void Walk(Pass pass, Canvas canvas, GameObject go, VisualMap map, float alpha, RectF? clip)
    {
        if (!go.ActiveInHierarchy || !canvas.ReadNode(go, ref alpha, out RectTransform? rect, out bool masks, out _) || alpha <= 0f)
        {
            return;
        }

        if (rect != null)
        {
            map = map.Within(rect);
            RectF layout = rect.GetScreenRect();
            RectF shown = map.Map(layout);
            for (int i = 0; i < go.ComponentCount; i++)
            {
                switch (go.GetComponentAt(i))
                {
                    case Graphic { Live: true } graphic when Visible(graphic, alpha, shown):
                        CheckGraphic(pass, graphic, layout, graphic.ShownRect(layout, shown), clip);
                        break;
                    case Button { Live: true } button when clip == null && TakesInput(button, alpha, shown):
                        pass.Buttons.Add((button, shown));
                        break;
                }
            }

            if (masks)
            {
                // Masks do not nest: the inner one replaces the outer for its subtree.
                clip = map.Map(layout);
            }
        }

        Transform transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(pass, canvas, transform.GetChild(i).GameObject, map, alpha, clip);
        }
    }

    private static void CheckGraphic(Pass pass, Graphic graphic, RectF layout, RectF shown, RectF? clip)
    {
        RectF screen = pass.Screen;
        if (clip == null && (shown.X < screen.X - Tolerance || shown.Y < screen.Y - Tolerance || shown.XMax > screen.XMax + Tolerance || shown.YMax > screen.YMax + Tolerance))
        {
            pass.Faults.Add(Describe(graphic) + " lies outside the screen: " + Rect(shown));
        }

        if (graphic is not Text text)
        {
            return;
        }

        Vector2 need = text.PreferredSize;
        if (need.X > layout.Width + Tolerance || need.Y > layout.Height + Tolerance)
        {
            pass.Faults.Add(Describe(graphic) + " measures " + F(need.X) + "x" + F(need.Y) + " in a " + F(layout.Width) + "x" + F(layout.Height) + " box");
        }

        RectF seen = clip is { } c ? Intersection(shown, c) : shown;
        if (seen.Width > 0f && seen.Height > 0f)
        {
            pass.Texts.Add((text, seen));
        }
    }

    private static void Overlaps<T>(List<(T Item, RectF Rect)> items, string what, List<string> faults)
        where T : Component
    {
        for (int a = 0; a < items.Count; a++)
        {
            for (int b = a + 1; b < items.Count; b++)
            {
                RectF both = Intersection(items[a].Rect, items[b].Rect);
                if (both.Width > Tolerance && both.Height > Tolerance)
                {
                    faults.Add(what + " " + PathOf(items[a].Item.GameObject) + " and " + PathOf(items[b].Item.GameObject) + " overlap by " + F(both.Width) + "x" + F(both.Height));
                }
            }
        }
    }

    private static RectF Intersection(RectF x, RectF y)
    {
        float left = MathF.Max(x.X, y.X);
        float bottom = MathF.Max(x.Y, y.Y);
        return new RectF(left, bottom, MathF.Max(0f, MathF.Min(x.XMax, y.XMax) - left), MathF.Max(0f, MathF.Min(x.YMax, y.YMax) - bottom));
    }

    private static bool Visible(Graphic graphic, float alpha, RectF shown)
    {
        Color c = graphic.Color * graphic.Tint;
        if (c.A * alpha <= 0f || shown.Width <= 0f || shown.Height <= 0f)
        {
            return false;
        }

        return graphic switch
        {
            Text text => text.Chars.Length > 0 && text.FontSize > 0f,
            Image image => image.FillAmount > 0f,
            _ => true,
        };
    }

    /// <summary>A button a player sees and can press: its graphic shows, and a touch at its middle reaches it.</summary>
    private static bool TakesInput(Button button, float alpha, RectF shown)
    {
        if (!button.IsInteractable() || button.TargetGraphic is not { IsActiveAndEnabled: true, RaycastTarget: true } target)
        {
            return false;
        }

        Color c = target.Color * target.Tint;
        if (c.A * alpha <= 0.01f)
        {
            return false;
        }

        GameObject? hit = UIInput.Raycast(new Vector2(shown.X + (shown.Width / 2f), shown.Y + (shown.Height / 2f)));
        for (Transform? t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == button.GameObject)
            {
                return true;
            }
        }

        return false;
    }

    private static string Describe(Graphic graphic) =>
        (graphic is Text text ? "text '" + text.Content + "' " : graphic.GetType().Name.ToLowerInvariant() + " ") + PathOf(graphic.GameObject);

    private sealed class Pass(RectF screen)
    {
        public RectF Screen { get; } = screen;

        public List<string> Faults { get; } = new();

        public List<(Button Item, RectF Rect)> Buttons { get; } = new();

        public List<(Text Item, RectF Rect)> Texts { get; } = new();
    }

    private static string Rect(RectF r) => "(" + F(r.X) + ", " + F(r.Y) + ") to (" + F(r.XMax) + ", " + F(r.YMax) + ")";

    private static string F(float v) => v.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The product of the canvas groups above a canvas's own object.</summary>
    private static float Opacity(GameObject go)
    {
        float alpha = 1f;
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Live: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }
}
