using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Sizes the cells of a grid of shop or list items to a fixed number of columns, whatever the width: one twentieth
/// of the width goes to the gaps between and beside the columns, the rest to the cells. Heights stay as they are.
/// </summary>
public sealed class ContentScaler : Component
{
    public int fixedCollum = 3;
    public RectTransform? tabContent;
    public GridLayoutGroup? layout;

    /// <summary>Called by the owning view during its own set-up, once its rect has its size.</summary>
    public void Init()
    {
        tabContent = GetComponent<RectTransform>();
        layout = GetComponent<GridLayoutGroup>();
        if (tabContent == null || layout == null || fixedCollum < 1)
        {
            Log.Warning("ContentScaler on '" + GameObject.Name + "' needs a rect, a grid layout and at least one column");
            return;
        }

        float width = tabContent.GetScreenRect().Width;
        float gaps = width / 20f;
        layout.CellSize = new Vector2((width - gaps) / fixedCollum, layout.CellSize.Y);
        layout.Spacing = new Vector2(gaps / (fixedCollum + 1), layout.Spacing.Y);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = fixedCollum;
    }
}
