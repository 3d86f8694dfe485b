namespace Game.Data;

/// <summary>A gun set of the catalogue.</summary>
public sealed class ShopDataGunSet : AbsItemShop
{
    public TypeUnlockVehicle typeUnlock;
    public int indexStringPackageNonConsume;
}
