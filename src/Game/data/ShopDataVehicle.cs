using Game.Core;

namespace Game.Data;

/// <summary>A car of the catalogue: upgrade prices per step, unlock rules, skins, score factors and its speed steps.</summary>
public sealed class ShopDataVehicle : AbsItemShop
{
    /// <summary>Coin price of each upgrade step; an array's length is the number of steps.</summary>
    public int[] quantityCoinUpgradeMachineGun = Array.Empty<int>();
    public int[] quantityCoinUpgradeExtraGun = Array.Empty<int>();
    public int[] quantityCoinUpgradeAdvanceGun = Array.Empty<int>();
    public int[] quantityCoinUpgradeArmor = Array.Empty<int>();
    public int sideGunUnlockCostGem;
    public int AdvanceGunUnlockCostGem;

    /// <summary>The player level that unlocks the car.</summary>
    public int levelUnlock;
    public TypeUnlockVehicle typeUnlock;

    /// <summary>Position in the store's non-consumable product list.</summary>
    public int indexStringPackageNonConsume;
    public KeyLocalizationConfig keyLocalizationDescription;

    /// <summary>Gem price of each skin; its length is the car's skin count.</summary>
    public int[] listQuantityGemUnlockSkin = Array.Empty<int>();
    public float distanceTimeShoot;
    public float factorPointDistance;
    public float factorPointDestroyEnemy;

    /// <summary>The value of a money pick-up for this car.</summary>
    public int factorCashValue;

    /// <summary>Run distance to the game speed from that distance on.</summary>
    public IntFloatDictionary distanceAndSpeed = new();

    public int PriceCarGem => priceDiamond;

    public string description
    {
        get => Localization.Get(keyLocalizationDescription.ToString());
        set { }
    }
}
