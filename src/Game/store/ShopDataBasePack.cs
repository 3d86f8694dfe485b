namespace Game.Store;

/// <summary>Base of the gem shop's pack assets; their fields come with the gem shop.</summary>
public abstract class ShopDataBasePack
{
}
