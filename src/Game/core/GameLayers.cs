namespace Game.Core;

/// <summary>
/// The game's numbering of object layers. <see cref="Register"/> names them in the engine's layer table at
/// start-up, so contact filters and raycast masks can look them up by name there too.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int ZoneWeapon = 8;
    public const int BulletHealth = 9;

    /// <summary>The player's bullets. They never touch one another, so the contact search skips the crowd of them.</summary>
    public const int Weapon = 10;

    public static void Register()
    {
        Engine.Physics.Layers.Register(UI, "UI");
        Engine.Physics.Layers.Register(ZoneWeapon, "ZoneWeapon");
        Engine.Physics.Layers.Register(BulletHealth, "BulletHealth");
        Engine.Physics.Layers.Register(Weapon, "Weapon");
        Engine.Physics.Physics2D.SetLayerCollision(Weapon, Weapon, false);
    }

    /// <summary>The number of a layer by name, or -1 when the game has no such layer.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        "ZoneWeapon" => ZoneWeapon,
        "BulletHealth" => BulletHealth,
        "Weapon" => Weapon,
        _ => -1,
    };
}
