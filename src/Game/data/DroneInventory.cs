namespace Game.Data;

/// <summary>An owned drone: its level (five levels make a rank) and its rank cap.</summary>
public sealed class DroneInventory : AbsItemInventory
{
    public int level;
    public int rankMax;

    public int GetCurrentRank => level / 5;

    public int GetCurrentLevelAtRank => level % 5;
}
