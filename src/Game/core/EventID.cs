namespace Game.Core;

/// <summary>Events of the id-keyed hub <see cref="EventDispatcher"/>. There is no 9.</summary>
public enum EventID
{
    None = 0,
    GET_ROCKET_DFA_FAKE = 1,
    SET_ROCKET_DFA_FAKE = 2,
    PIGGY_COOL_DOWN_DONE = 3,
    PIGGY_CLAIMED = 4,
    PIGGY_UNLOCKED = 5,
    PIGGY_FULLPERCENT = 6,
    PIGGY_DISABLE_NOTIFY = 7,
    RELOAD_NOTY_PIGGY = 8,
    SHOW_RATE_GAME = 10,
    OPEN_SHOP = 100,
}
