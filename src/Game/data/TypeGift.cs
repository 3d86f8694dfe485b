/*
 * Numbers the reward kinds that key maps compared by TypeGiftEnumComparer.
 */
namespace Game.Data;

/// <summary>Kinds of reward.</summary>
public enum TypeGift
{
    COIN = 0,
    DIAMOND = 1,
    FUEL = 2,
    EXP = 3,
    GOLD_CASH = 4,
    MAX_FUEL = 5,
    UNLIMITED_FUEL = 6,
    /// <summary>
    /// DRONE_n has value n + 6, so DRONE_3 is 9.
    /// </summary>
    DRONE_1 = 7,
    DRONE_2 = 8,
    DRONE_3 = 9,
    DRONE_4 = 10,
    DRONE_5 = 11,
    DRONE_6 = 12,
    X2_COIN = 13,
}
