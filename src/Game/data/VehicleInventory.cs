namespace Game.Data;

/// <summary>An owned car: its upgrade levels, worn skin, unlocked skins and chosen gun set.</summary>
public sealed class VehicleInventory : AbsItemInventory
{
    public int levelAmor;
    public int baseLevelMachineGun;
    public int baseLevelSideGun;
    public int baseLevelAdvanceGun;
    public int currentSkin;

    /// <summary>One flag per skin; its length is fixed from the car's skin count when the record is made.</summary>
    public bool[] listStateUnlockSkin;
    public IndexGunSet indexGunAdvance;

    public VehicleInventory(int skinCount)
    {
        listStateUnlockSkin = new bool[Math.Max(0, skinCount)];
    }

    public int levelMachineGun => baseLevelMachineGun;

    public int levelExtraGun => baseLevelSideGun;

    public int levelAdvanceGun => baseLevelAdvanceGun;
}
