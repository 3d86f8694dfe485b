using System.Globalization;

namespace Game.Data;

/// <summary>
/// The names under which the game's drawn pictures are registered as sprites; the art assets hold these names and
/// resolve them when used. Ids are the game's numeric ids (an enum value cast to int).
/// </summary>
public static class ArtKeys
{
    public const string IconCoin = "icon_coin";
    public const string IconGem = "icon_gem";
    public const string IconGear = "icon_gear";
    public const string IconFuel = "icon_fuel";
    public const string IconLock = "icon_lock";
    public const string IconTick = "icon_tick";

    /// <summary>The face of avatar index -1 (no avatar chosen).</summary>
    public const string AvatarRivalDefault = "avatar_rival_default";

    public static string Car(int idVehicle) => "car_" + N(idVehicle);

    public static string CarSkin(int idVehicle, int skinIndex) => "car_" + N(idVehicle) + "_skin_" + N(skinIndex);

    public static string Avatar(int idAvatar) => "avatar_" + N(idAvatar);

    public static string AvatarRival(int index) => "avatar_rival_" + N(index);

    public static string AvatarBoss(int index) => "avatar_boss_" + N(index);

    public static string Drone(int idDrone) => "drone_" + N(idDrone);

    public static string DroneBig(int idDrone) => "drone_big_" + N(idDrone);

    public static string PickUp(int idPickUp) => "pickup_" + N(idPickUp);

    public static string Item(int idItemInGame) => "item_" + N(idItemInGame);

    public static string GunSet(int idGunSet) => "gunset_" + N(idGunSet);

    public static string Enemy(int idEnemy, int variant) => "enemy_" + N(idEnemy) + "_" + N(variant);

    public static string Boss(int idBoss) => "boss_" + N(idBoss);

    public static string Reward(TypeGift typeGift) => "reward_" + N((int)typeGift);

    public static string Zone(TypeZone typeZone) => "zone_" + N((int)typeZone);

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
