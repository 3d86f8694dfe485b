using Engine.Rendering;

namespace Game.Data;

/// <summary>Tints of the gun sprites by upgrade tier (garage and car), and the special-offer interval.</summary>
public static class DataConfigLobby
{
    public static readonly Color COLOR_BLUE = new(0.03f, 0.745f, 1f, 1f);
    public static readonly Color COLOR_YELLOW = new(1f, 1f, 0.247f, 1f);
    public static readonly Color COLOR_GREEN = new(0.66f, 1f, 0.03f, 1f);
    public static readonly Color COLOR_PURPLE = new(0f, 1f, 0.8f, 1f);
    public static readonly Color COLOR_PINK = new(0.95f, 0f, 1f, 1f);

    /// <summary>Runs between two showings of the running special offer.</summary>
    public const int INTERVAL_TIME_SHOW_SPECIAL_OFFER = 3;
}
