/*
 * Kinds handed to PiggyController.CollectPercentPiggy along with an amount.
 */
namespace Game.Progression;

public enum TypeCollectPiggy
{
    Diamod = 0,
    Coin = 1,
    Fuel = 2,
    GoldCash = 3,
}
