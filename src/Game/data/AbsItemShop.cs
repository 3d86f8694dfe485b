using Game.Core;

namespace Game.Data;

/// <summary>A catalogue entry: the item's id, the localisation key of its name and its prices in coins and gems.</summary>
public abstract class AbsItemShop
{
    public int id;
    public KeyLocalizationConfig keyLocalizationName;
    public int priceGold;
    public int priceDiamond;

    /// <summary>The localised name; assigning it does nothing.</summary>
    public string nameItem
    {
        get => Localization.Get(keyLocalizationName.ToString());
        set { }
    }
}
