namespace Game.Run.World;

/// <summary>The enemy spawn points: the five lanes from the left, then the two roadsides.</summary>
public enum Lane
{
    LANE_1 = 0,
    LANE_2 = 1,
    LANE_3 = 2,
    LANE_4 = 3,
    LANE_5 = 4,
    OUT_LEFT = 5,
    OUT_RIGHT = 6,
}
