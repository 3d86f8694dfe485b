namespace Game.Run.World;

/// <summary>The roadside decorations of a zone; the id is the index into the zone's decoration templates.</summary>
public enum IdDecorate
{
    NONE = -1,
    SEWER_LEFT = 0,
    SEWER_MID = 1,
    SEWER_RIGHT = 2,
    CROSS_ROAD = 3,
    KEEP_DISTANCE = 4,
    DECO_1 = 5,
    DECO_2 = 6,
    ZONE = 7,
    BRIDGE = 8,
}
