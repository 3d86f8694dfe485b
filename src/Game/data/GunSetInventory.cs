namespace Game.Data;

/// <summary>An owned gun set.</summary>
public sealed class GunSetInventory : AbsItemInventory
{
}
