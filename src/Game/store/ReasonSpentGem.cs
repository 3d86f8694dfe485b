/*
 * Numbered tags for why gems, coins and gears are spent or earned, plus two states of a new car; a
 * shared name may differ in number, as mission is 3 for coins but 1 for gears.
 */
namespace Game.Store;

public enum ReasonSpentGem
{
    buy_car = 0,
    buy_fuel = 1,
    upgrade_fuel = 2,
    change_coin = 3,
    revive = 4,
    buy_sideGun = 5,
    buy_advanceGun = 6,
}

public enum ReasonEarnCoin
{
    change_coin = 0,
    ingame = 1,
    level_up = 2,
    mission = 3,
    bonus_coin_from_inapp = 4,
}

public enum ReasonEarnGem
{
    inapp = 0,
    ingame = 1,
    level_up = 2,
    mission = 3,
}

public enum ReasonSpentCoin
{
    upgrade_car = 0,
    upgrade_lab = 1,
    upgrade_drone = 2,
}

public enum ReasonSpentGear
{
    open_box = 0,
}

public enum ReasonEarnGear
{
    inapp = 0,
    mission = 1,
    level_up = 2,
}

public enum NewCarState
{
    close = 0,
    click_buy = 1,
}
