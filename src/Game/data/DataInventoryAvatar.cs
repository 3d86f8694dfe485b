namespace Game.Data;

/// <summary>An owned avatar.</summary>
public sealed class DataInventoryAvatar : AbsItemInventory
{
}
