namespace Game.Store;

/// <summary>A pack of the gem shop's special list.</summary>
public sealed class ShopDataSpecialPack : ShopDataBasePack
{
}
