namespace Game.Core;

/// <summary>
/// The game's numbering of object layers (the engine keeps a plain number per object). Contact filters and
/// raycast masks name layers through this table.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int ZoneWeapon = 8;
    public const int BulletHealth = 9;

    /// <summary>The number of a layer by name, or -1 when the game has no such layer.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        "ZoneWeapon" => ZoneWeapon,
        "BulletHealth" => BulletHealth,
        _ => -1,
    };
}
