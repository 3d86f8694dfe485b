using Engine.Diagnostics;
using Game.Core;

namespace Game.Data;

/// <summary>A drone of the catalogue: its shot, damage and active time by level, upgrade prices and rank cap.</summary>
public sealed class ShopDataDrone : AbsItemShop
{
    public float speedBullet;
    public float fireRate;
    public float[] damageOverLevel = Array.Empty<float>();
    public KeyLocalizationConfig keyLocalizationContent;
    public int maxRank;

    /// <summary>Coin price of each level.</summary>
    public long[] quantityCoinUpgrade = Array.Empty<long>();

    /// <summary>Active seconds by level.</summary>
    public float[] listDurationOverLevel = Array.Empty<float>();

    public string content
    {
        get => Localization.Get(keyLocalizationContent.ToString());
        set { }
    }

    /// <summary>Active seconds at a level from 1; 0 (logged) for a level the table lacks.</summary>
    public float GetDuration(int level)
    {
        if (level < 1 || level > listDurationOverLevel.Length)
        {
            Log.Warning("ShopDataDrone " + id + ": no duration for level " + level);
            return 0f;
        }

        return listDurationOverLevel[level - 1];
    }

    /// <summary>The three per-level tables must have one entry per level each.</summary>
    public void OnValidate()
    {
        if (quantityCoinUpgrade.Length != damageOverLevel.Length || damageOverLevel.Length != listDurationOverLevel.Length)
        {
            Log.Error("damageOverLevel = " + damageOverLevel.Length + ", quantityCoinUpgrade = " + quantityCoinUpgrade.Length
                + ", listDurationOverLevel = " + listDurationOverLevel.Length);
        }
    }
}
