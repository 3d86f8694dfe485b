using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Arranges its active children's RectTransforms in a grid of equal cells inside its own rect, from a start corner,
/// filling along rows or down columns, with padding and spacing. It takes over the children's anchors (the start
/// corner), size (the cell) and anchored position; their pivots stay theirs. It arranges again after a property
/// change, when the set or order of active children changes or its rect is resized (checked once per frame, late),
/// or at once on <see cref="Rebuild"/>. <see cref="ContentSize"/> is what the arranged cells need, so a list's content
/// rect can grow to it.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private readonly List<RectTransform> _arranged = new();
    private Vector2 _cellSize = new(100f);
    private Vector2 _spacing;
    private Padding _padding;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private bool _dirty = true;
    private Vector2 _arrangedFor;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The column or row count of a fixed constraint (at least 1).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public int ColumnCount { get; private set; }

    public int RowCount { get; private set; }

    /// <summary>Width and height the arranged cells take, padding included.</summary>
    public Vector2 ContentSize { get; private set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Arranges the children now.</summary>
    public void Rebuild()
    {
        _arranged.Clear();
        CollectChildren(_arranged);
        RectF rect = RectTransform.GetScreenRect();
        int n = _arranged.Count;
        Shape(n, rect, out int columns, out int rows);
        ColumnCount = columns;
        RowCount = rows;

        bool right = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool lower = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        var anchor = new Vector2(right ? 1f : 0f, lower ? 0f : 1f);
        for (int i = 0; i < n; i++)
        {
            int column = _startAxis == GridAxis.Horizontal ? i % columns : i / rows;
            int row = _startAxis == GridAxis.Horizontal ? i / columns : i % rows;
            float fromSide = (right ? _padding.Right : _padding.Left) + (column * (_cellSize.X + _spacing.X));
            float fromEdge = (lower ? _padding.Bottom : _padding.Top) + (row * (_cellSize.Y + _spacing.Y));

            RectTransform child = _arranged[i];
            Vector2 pivot = child.Pivot;
            float x = right ? -(fromSide + ((1f - pivot.X) * _cellSize.X)) : fromSide + (pivot.X * _cellSize.X);
            float y = lower ? fromEdge + (pivot.Y * _cellSize.Y) : -(fromEdge + ((1f - pivot.Y) * _cellSize.Y));
            child.AnchorMin = anchor;
            child.AnchorMax = anchor;
            child.SizeDelta = _cellSize;
            child.AnchoredPosition = new Vector2(x, y);
        }

        ContentSize = new Vector2(
            _padding.Left + _padding.Right + (columns * _cellSize.X) + (Math.Max(0, columns - 1) * _spacing.X),
            _padding.Top + _padding.Bottom + (rows * _cellSize.Y) + (Math.Max(0, rows - 1) * _spacing.Y));
        _arrangedFor = new Vector2(rect.Width, rect.Height);
        _dirty = false;
    }

    protected override void OnEnable() => _dirty = true;

    protected override void LateUpdate()
    {
        if (_dirty || ChildrenChanged() || SizeChanged())
        {
            Rebuild();
        }
    }

    private void Shape(int n, RectF rect, out int columns, out int rows)
    {
        if (n == 0)
        {
            columns = 0;
            rows = 0;
            return;
        }

        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Min(_constraintCount, n);
                rows = (n + _constraintCount - 1) / _constraintCount;
                return;
            case GridConstraint.FixedRowCount:
                rows = Math.Min(_constraintCount, n);
                columns = (n + _constraintCount - 1) / _constraintCount;
                return;
        }

        if (_startAxis == GridAxis.Horizontal)
        {
            columns = Math.Min(n, Fit(rect.Width - _padding.Left - _padding.Right, _cellSize.X, _spacing.X));
            rows = (n + columns - 1) / columns;
        }
        else
        {
            rows = Math.Min(n, Fit(rect.Height - _padding.Top - _padding.Bottom, _cellSize.Y, _spacing.Y));
            columns = (n + rows - 1) / rows;
        }
    }

    /// <summary>How many cells fit along a length (at least one, so a too-small rect still shows a single line).</summary>
    private static int Fit(float length, float cell, float spacing)
    {
        float step = cell + spacing;
        if (!(step > 0f))
        {
            return 1;
        }

        return Math.Max(1, (int)MathF.Floor((length + spacing) / step));
    }

    private void CollectChildren(List<RectTransform> into)
    {
        Transform transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
            {
                into.Add(rect);
            }
        }
    }

    private bool ChildrenChanged()
    {
        Transform transform = Transform;
        int seen = 0;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            if (seen >= _arranged.Count || _arranged[seen] != rect)
            {
                return true;
            }

            seen++;
        }

        return seen != _arranged.Count;
    }

    private bool SizeChanged()
    {
        RectF rect = RectTransform.GetScreenRect();
        return rect.Width != _arrangedFor.X || rect.Height != _arrangedFor.Y;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}
