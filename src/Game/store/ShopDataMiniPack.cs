namespace Game.Store;

/// <summary>A pack of the gem shop's mini list.</summary>
public sealed class ShopDataMiniPack : ShopDataBasePack
{
}
