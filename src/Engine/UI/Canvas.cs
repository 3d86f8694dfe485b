using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A screen-space UI layer in logical screen pixels (<see cref="Screen.Width"/> x <see cref="Screen.Height"/>, origin
/// bottom left, y up), drawn after the world in ascending <see cref="SortingOrder"/> while it is live; canvases with
/// the same order draw in the order they became live. It draws the graphics of its object and of everything below it
/// in tree order (parent before child, siblings in order), but not the subtrees of nested canvases: those are layers
/// of their own with their own order (a pop-up at 5 above its parent at 0) that still fade and scale with the groups
/// and rects above them. Touches are offered to canvases in the reverse of that order (see <see cref="UIInput"/>).
/// A canvas makes a stretched RectTransform if its object has none, so a top canvas covers the screen.
/// </summary>
public sealed class Canvas : Component, IScreenLayer
{
    private readonly Action<Scene> _onSceneLoaded;
    private bool _followSceneCamera;
    private bool _subscribed;

    public Canvas()
    {
        _onSceneLoaded = OnSceneLoaded;
    }

    public int SortingOrder { get; set; }

    /// <summary>
    /// The camera whose world this canvas annotates: world points become canvas points through it (markers over cars,
    /// floating scores). The canvas itself is drawn over the whole screen whatever the camera.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>
    /// For a canvas kept across scene loads: binds <see cref="WorldCamera"/> to each newly loaded scene's main camera
    /// (and to the current main camera when set).
    /// </summary>
    public bool FollowSceneCamera
    {
        get => _followSceneCamera;
        set
        {
            _followSceneCamera = value;
            if (value && Awoken)
            {
                WorldCamera = FindSceneCamera(SceneManager.ActiveScene);
            }
        }
    }

    /// <summary><see cref="WorldCamera"/> while it is live, else the main camera.</summary>
    public Camera? ConversionCamera => WorldCamera is { IsActiveAndEnabled: true } camera ? camera : Camera.Main;

    public RectTransform RectTransform
    {
        get
        {
            RectTransform? rect = GetComponent<RectTransform>();
            if (rect == null)
            {
                rect = GameObject.AddComponent<RectTransform>();
                rect.Stretch();
            }

            return rect;
        }
    }

    /// <summary>True when a live canvas sits above this one in the tree.</summary>
    public bool IsNested
    {
        get
        {
            for (Transform? t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    public Vector2 WorldToCanvasPoint(Vector3 world)
    {
        Camera? camera = ConversionCamera;
        if (camera == null)
        {
            return new Vector2(world.X, world.Y);
        }

        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A canvas point to the world, on the camera's own depth plane (as touches are turned into world points).</summary>
    public Vector3 CanvasToWorldPoint(Vector2 point)
    {
        Camera? camera = ConversionCamera;
        return camera == null ? new Vector3(point, 0f) : camera.ScreenToWorldPoint(new Vector3(point, 0f));
    }

    protected override void Awake()
    {
        _ = RectTransform;
        SceneManager.SceneLoaded += _onSceneLoaded;
        _subscribed = true;
        if (_followSceneCamera)
        {
            WorldCamera = FindSceneCamera(SceneManager.ActiveScene);
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            SceneManager.SceneLoaded -= _onSceneLoaded;
            _subscribed = false;
        }
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            RenderWorld.AddScreenLayer(this);
        }
        else
        {
            RenderWorld.RemoveScreenLayer(this);
        }
    }

    void IScreenLayer.DrawScreen(IRenderBackend backend)
    {
        InheritFromAbove(out float alpha, out _, out VisualMap map);
        if (alpha > 0f)
        {
            DrawNode(GameObject, backend, map, alpha);
        }
    }

    /// <summary>The topmost raycast-target object of this canvas (not of its nested canvases) under a screen point.</summary>
    internal GameObject? Raycast(Vector2 point)
    {
        InheritFromAbove(out _, out bool blocks, out VisualMap map);
        return blocks ? HitNode(GameObject, point, map) : null;
    }

    private static Camera? FindSceneCamera(Scene scene)
    {
        List<Camera> cameras = Camera.LiveList;
        Camera? fallback = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera c = cameras[i];
            if (c.GameObject.Scene != scene)
            {
                continue;
            }

            if (c.GameObject.Tag == Camera.MainCameraTag)
            {
                return c;
            }

            fallback ??= c;
        }

        return fallback ?? Camera.Main;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (IsAlive && _followSceneCamera)
        {
            WorldCamera = FindSceneCamera(scene);
        }
    }

    /// <summary>What the groups and rect scales above this canvas's object do to it (nothing for a top canvas).</summary>
    private void InheritFromAbove(out float alpha, out bool blocks, out VisualMap map)
    {
        alpha = 1f;
        blocks = true;
        map = VisualMap.Identity;
        for (Transform? t = Transform.Parent; t != null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                switch (go.GetComponentAt(i))
                {
                    case CanvasGroup { Live: true } group:
                        alpha *= group.Alpha;
                        blocks &= group.BlocksRaycasts;
                        break;
                    case RectTransform rect:
                        map = map.Around(rect);
                        break;
                }
            }
        }
    }

    private void DrawNode(GameObject go, IRenderBackend backend, VisualMap map, float alpha)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        if (!ReadNode(go, ref alpha, out RectTransform? rect, out bool masks, out _) || alpha <= 0f)
        {
            return;
        }

        RectF clip = default;
        if (rect != null)
        {
            map = map.Within(rect);
            RectF screenRect = map.Map(rect.GetScreenRect());
            clip = screenRect;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is Graphic { Live: true } graphic)
                {
                    graphic.Draw(backend, screenRect, map.Scale, alpha);
                }
            }
        }

        masks &= rect != null;
        if (masks)
        {
            backend.BeginClip(clip);
        }

        Transform transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            DrawNode(transform.GetChild(i).GameObject, backend, map, alpha);
        }

        if (masks)
        {
            backend.EndClip();
        }
    }

    /// <summary>
    /// What an object of this canvas's tree does to drawing and touches: its groups' alpha and whether they let
    /// touches through, its rect and whether it masks; false when it is a nested canvas, which draws on its own.
    /// </summary>
    internal bool ReadNode(GameObject go, ref float alpha, out RectTransform? rect, out bool masks, out bool blocks)
    {
        rect = null;
        masks = false;
        blocks = true;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case Canvas { Live: true } nested when nested != this:
                    return false;
                case CanvasGroup { Live: true } group:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case RectTransform r:
                    rect = r;
                    break;
                case RectMask { Live: true }:
                    masks = true;
                    break;
            }
        }

        return true;
    }

    private GameObject? HitNode(GameObject go, Vector2 point, VisualMap map)
    {
        if (!go.ActiveInHierarchy)
        {
            return null;
        }

        float alpha = 1f;
        if (!ReadNode(go, ref alpha, out RectTransform? rect, out bool masks, out bool blocks) || !blocks)
        {
            return null;
        }

        if (rect != null)
        {
            map = map.Within(rect);
            if (masks && !map.Map(rect.GetScreenRect()).Contains(point.X, point.Y))
            {
                return null;
            }
        }

        // The reverse of the drawing order: children drawn later are on top.
        Transform transform = go.Transform;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            GameObject? hit = HitNode(transform.GetChild(i).GameObject, point, map);
            if (hit != null)
            {
                return hit;
            }
        }

        if (rect == null || !map.Map(rect.GetScreenRect()).Contains(point.X, point.Y))
        {
            return null;
        }

        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is Graphic { Live: true, RaycastTarget: true })
            {
                return go;
            }
        }

        return null;
    }
}
