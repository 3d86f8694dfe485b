namespace Game.Car;

/// <summary>In-run pick-up ids: each is its template's index and pool key.</summary>
public enum IdItemInGame
{
    NONE = -1,
    BASE_ITEM = 0,
    POWER_UP = 1,
    DRONE = 2,
    DOUBLE_COIN = 3,
    MAGNET = 4,
    BOOSTER_NITRO = 5,
    XP = 6,
    HP = 7,
    MONEY = 8,
    MORE_MONEY = 9,
    FEVER = 10,
    GEM = 11,
}
