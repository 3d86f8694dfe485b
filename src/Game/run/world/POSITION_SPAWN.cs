namespace Game.Run.World;

/// <summary>The side a volcano rock comes down.</summary>
public enum POSITION_SPAWN
{
    LEFT = 0,
    RIGHT = 1,
    MID = 2,
}
