namespace Game.Store;

/// <summary>A pack of the gem shop's big list.</summary>
public sealed class ShopDataBigPack : ShopDataBasePack
{
}
