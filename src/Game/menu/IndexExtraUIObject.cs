namespace Game.Menu;

/// <summary>
/// Numbers of the menu's pop-up screens. Only the screens the game already refers to are named so far; the menu
/// brings the rest of the numbering.
/// </summary>
public enum IndexExtraUIObject
{
    NONE = -1,
    GARAGE = 0,
    GAME_OVER = 2,
    MAP = 4,
    QUIT_GAME = 8,
    VIDEO_REWARD_OFFER_1 = 26,
    VIDEO_REWARD_OFFER_2 = 27,
    VIDEO_REWARD_OFFER_3 = 28,
    VIDEO_REWARD_OFFER_4 = 29,
    DAILY_LOGIN = 30,
}
