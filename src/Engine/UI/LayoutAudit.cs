using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Checks what the live canvases show now, as a player would see it, and lists what does not fit: a visible graphic
/// (an image, or a text with something to say) that lies partly outside the screen; a text whose measured lines are
/// wider or taller than its box; two visible buttons that take input and overlap. What a mask clips (a scroll view's
/// content) may leave the screen and overlap, and invisible hit areas (clear or transparent buttons) are not buttons
/// a player sees. Each fault names the element by its path from its canvas.
/// </summary>
public static class LayoutAudit
{
    /// <summary>Slack for rounding, in canvas pixels.</summary>
    public const float Tolerance = 0.5f;

    public static List<string> Check()
    {
        var faults = new List<string>();
        var buttons = new List<(Button Button, RectF Rect)>();
        List<IScreenLayer> layers = RenderWorld.SortedScreenLayers();
        var screen = new RectF(0f, 0f, Screen.Width, Screen.Height);
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] is Canvas canvas && canvas.IsActiveAndEnabled)
            {
                Walk(canvas, canvas.GameObject, VisualMap.Above(canvas.GameObject), Opacity(canvas.GameObject), masked: false, screen, faults, buttons);
            }
        }

        for (int a = 0; a < buttons.Count; a++)
        {
            for (int b = a + 1; b < buttons.Count; b++)
            {
                RectF x = buttons[a].Rect;
                RectF y = buttons[b].Rect;
                float w = MathF.Min(x.XMax, y.XMax) - MathF.Max(x.X, y.X);
                float h = MathF.Min(x.YMax, y.YMax) - MathF.Max(x.Y, y.Y);
                if (w > Tolerance && h > Tolerance)
                {
                    faults.Add("buttons " + PathOf(buttons[a].Button.GameObject) + " and " + PathOf(buttons[b].Button.GameObject) + " overlap by " + F(w) + "x" + F(h));
                }
            }
        }

        return faults;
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

    private static void Walk(Canvas canvas, GameObject go, VisualMap map, float alpha, bool masked, RectF screen, List<string> faults, List<(Button, RectF)> buttons)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        if (!canvas.ReadNode(go, ref alpha, out RectTransform? rect, out bool masks, out _) || alpha <= 0f)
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
                        CheckGraphic(graphic, layout, graphic.ShownRect(layout, shown), masked, screen, faults);
                        break;
                    case Button { Live: true } button when !masked && TakesInput(button, alpha, shown):
                        buttons.Add((button, shown));
                        break;
                }
            }
        }

        masked |= masks && rect != null;
        Transform transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(canvas, transform.GetChild(i).GameObject, map, alpha, masked, screen, faults, buttons);
        }
    }

    private static void CheckGraphic(Graphic graphic, RectF layout, RectF shown, bool masked, RectF screen, List<string> faults)
    {
        if (!masked && (shown.X < screen.X - Tolerance || shown.Y < screen.Y - Tolerance || shown.XMax > screen.XMax + Tolerance || shown.YMax > screen.YMax + Tolerance))
        {
            faults.Add(Describe(graphic) + " lies outside the screen: " + Rect(shown));
        }

        if (graphic is Text text)
        {
            Vector2 need = text.PreferredSize;
            if (need.X > layout.Width + Tolerance || need.Y > layout.Height + Tolerance)
            {
                faults.Add(Describe(graphic) + " measures " + F(need.X) + "x" + F(need.Y) + " in a " + F(layout.Width) + "x" + F(layout.Height) + " box");
            }
        }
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
