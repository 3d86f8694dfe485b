/*
 * States of the piggy bank, with explicit numbers that skip 1.
 */
namespace Game.Progression;

public enum StatePiggy
{
    PiggyLock = 0,
    PiggyCoolDowning = 2,
    PiggyCollectPercent = 3,
}
