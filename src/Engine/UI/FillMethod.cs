namespace Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial360 = 2,
}

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (anything else counts as Left), vertical fills Bottom or Top
/// (anything else counts as Bottom); a radial fill starts at the edge in that direction from the centre.
/// </summary>
public enum FillOrigin
{
    Left = 0,
    Bottom = 1,
    Right = 2,
    Top = 3,
}
