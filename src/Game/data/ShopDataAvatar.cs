namespace Game.Data;

/// <summary>An avatar of the catalogue; base avatars are owned from the first run and rivals may wear them.</summary>
public sealed class ShopDataAvatar : AbsItemShop
{
    public bool isBaseAvatar = true;
}
