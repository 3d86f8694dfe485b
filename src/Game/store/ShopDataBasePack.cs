namespace Game.Store;

// The four pack kinds carry no fields of their own, so they share their base's file;
// each moves to a file of its own when it gains fields.

/// <summary>Base of the gem shop's pack assets; they hold no fields, as no code reads its values.</summary>
public abstract class ShopDataBasePack
{
}

/// <summary>A pack of the gem shop's big list.</summary>
public sealed class ShopDataBigPack : ShopDataBasePack
{
}

/// <summary>A pack of the gem shop's middle list.</summary>
public sealed class ShopDataMiddlePack : ShopDataBasePack
{
}

/// <summary>A pack of the gem shop's mini list.</summary>
public sealed class ShopDataMiniPack : ShopDataBasePack
{
}

/// <summary>A pack of the gem shop's special list.</summary>
public sealed class ShopDataSpecialPack : ShopDataBasePack
{
}
