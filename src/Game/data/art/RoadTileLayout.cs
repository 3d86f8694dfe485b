namespace Game.Data.Art;

/// <summary>
/// Where things lie on a zone's road tile, in world units with x = 0 at the tile's centre: five lanes of 1.2 units
/// make a 6-unit road, with 1.5 units of roadside on each side, so one tile spans the 9-unit-wide portrait view.
/// A scrolling renderer shows it at <see cref="TileWidth"/> × <see cref="TileHeight"/> per copy.
/// </summary>
public static class RoadTileLayout
{
    public const int LaneCount = 5;

    public const float LaneWidth = 1.2f;

    public const float RoadWidth = LaneCount * LaneWidth;

    public const float TileWidth = 9f;

    public const float TileHeight = 12f;

    public const int PixelsWide = 384;

    public const int PixelsHigh = 512;

    public const float PixelsPerUnit = PixelsWide / TileWidth;

    /// <summary>The x of a lane's centre, lanes 0 (left) to 4 (right).</summary>
    public static float LaneCentreX(int lane) => (lane - ((LaneCount - 1) / 2f)) * LaneWidth;
}
