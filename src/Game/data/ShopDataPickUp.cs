using Game.Core;

namespace Game.Data;

/// <summary>A pick-up of the lab: upgrade prices, duration and value by level, and how many may be on the road.</summary>
public sealed class ShopDataPickUp : AbsItemShop
{
    public KeyLocalizationConfig keyLocalizationContent;

    /// <summary>Coin price of each level; its length is the top level.</summary>
    public long[] quanityCoinUpgrade = Array.Empty<long>();
    public int maxLevel;
    public int levelReached;
    public float[] duration = Array.Empty<float>();
    public float[] value = Array.Empty<float>();

    /// <summary>Run distance to the most of these pick-ups on the road from that distance on.</summary>
    public IntIntDictionary distanceAndMaxItem = new();

    public string content
    {
        get => Localization.Get(keyLocalizationContent.ToString());
        set { }
    }
}
