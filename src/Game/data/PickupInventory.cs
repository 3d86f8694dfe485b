namespace Game.Data;

/// <summary>An owned lab pick-up and its upgrade level.</summary>
public sealed class PickupInventory : AbsItemInventory
{
    public int level;
}
