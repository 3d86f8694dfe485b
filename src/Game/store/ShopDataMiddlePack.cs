namespace Game.Store;

/// <summary>A pack of the gem shop's middle list.</summary>
public sealed class ShopDataMiddlePack : ShopDataBasePack
{
}
