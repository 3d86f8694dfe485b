using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.UI;

/// <summary>
/// Pages side by side that snap: its object's rect is the viewport (give it a <see cref="RectMask"/> and a
/// raycast-target graphic), and every active child of <see cref="Content"/> is one page the size of the viewport,
/// page 0 at the left. The finger drags the pages; on release they snap to the nearest page, or to the next one in
/// the direction of the drag once it went past <see cref="SwipeFraction"/> of a page. Snapping runs on real time.
/// <see cref="PageChanged"/> is raised with the new page whenever a page is chosen by <see cref="ChangePage"/> (even
/// the current one again) and when a drag ends on another page than it started from.
/// </summary>
public sealed class HorizontalPageScroller : Component, IDragHandler
{
    /// <summary>How much of the remaining way the snap covers per second, as a rate of an exponential approach.</summary>
    public const float SnapRate = 14f;

    private readonly List<RectTransform> _pages = new();
    private float _position;
    private int _dragStartPage;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>While false the finger does not turn the pages; code still can.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The share of a page a drag must cover to turn to the next page.</summary>
    public float SwipeFraction { get; set; } = 0.15f;

    /// <summary>The page chosen last (the one the pages snap to).</summary>
    public int CurrentPage { get; private set; }

    /// <summary>Where the pages stand now, in pages (2.5 is halfway between pages 2 and 3).</summary>
    public float Position => _position;

    public int PageCount
    {
        get
        {
            CollectPages();
            return _pages.Count;
        }
    }

    public event Action<int>? PageChanged;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Chooses a page (clamped to the pages there are) and snaps to it, or jumps there at once.</summary>
    public void ChangePage(int index, bool animate = true)
    {
        CollectPages();
        CurrentPage = ClampPage(index);
        if (!animate)
        {
            _position = CurrentPage;
        }

        Arrange();
        PageChanged?.Invoke(CurrentPage);
    }

    void IDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        _dragging = Interactable;
        _dragStartPage = CurrentPage;
    }

    void IDragHandler.OnDrag(PointerEventData eventData, Vector2 delta)
    {
        if (!_dragging || !Interactable)
        {
            return;
        }

        float width = RectTransform.GetScreenRect().Width;
        if (width > 0f)
        {
            CollectPages();
            _position = Math.Clamp(_position - (delta.X / width), 0f, Math.Max(0, _pages.Count - 1));
            Arrange();
        }
    }

    void IDragHandler.OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging)
        {
            return;
        }

        _dragging = false;
        float moved = _position - _dragStartPage;
        int page = moved > SwipeFraction ? _dragStartPage + Math.Max(1, (int)MathF.Round(moved))
            : moved < -SwipeFraction ? _dragStartPage - Math.Max(1, (int)MathF.Round(-moved))
            : _dragStartPage;
        CollectPages();
        page = ClampPage(page);
        CurrentPage = page;
        if (page != _dragStartPage)
        {
            PageChanged?.Invoke(page);
        }
    }

    protected override void LateUpdate()
    {
        if (!_dragging && _position != CurrentPage)
        {
            float step = Math.Min(1f, Time.UnscaledDeltaTime * SnapRate);
            _position += (CurrentPage - _position) * step;
            if (MathF.Abs(CurrentPage - _position) < 0.002f)
            {
                _position = CurrentPage;
            }
        }

        CollectPages();
        Arrange();
    }

    private int ClampPage(int index) => _pages.Count == 0 ? 0 : Math.Clamp(index, 0, _pages.Count - 1);

    private void CollectPages()
    {
        _pages.Clear();
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        Transform transform = content.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
            {
                _pages.Add(rect);
            }
        }
    }

    /// <summary>Content over the viewport, shifted by the position; each page a viewport wide, one after another.</summary>
    private void Arrange()
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        RectF view = RectTransform.GetScreenRect();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.One;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = new Vector2(-_position * view.Width, 0f);
        for (int i = 0; i < _pages.Count; i++)
        {
            RectTransform page = _pages[i];
            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = Vector2.One;
            page.SizeDelta = Vector2.Zero;
            page.AnchoredPosition = new Vector2(i * view.Width, 0f);
        }
    }
}
