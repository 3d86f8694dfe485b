namespace Game.Run.World;

/// <summary>The spawn marker a decoration or light comes from.</summary>
public enum EDGE_SPAWN
{
    EDGE_LEFT = 0,
    EDGE_RIGHT = 1,
    MID = 2,
}
