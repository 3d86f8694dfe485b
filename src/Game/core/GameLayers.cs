namespace Game.Core;

/// <summary>
/// The game's numbering of object layers and its drawing (sorting) layers. <see cref="Register"/> names the object
/// layers in the engine's layer table at start-up, so contact filters and raycast masks can look them up by name
/// there too, and defines the drawing layers in their back-to-front order.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int ZoneWeapon = 8;
    public const int BulletHealth = 9;

    /// <summary>The player's bullets. They never touch one another, so the contact search skips the crowd of them.</summary>
    public const int Weapon = 10;

    /// <summary>Enemies' and bosses' bullets: they touch the car, its drones' shields and the edge boxes, not bullets.</summary>
    public const int EnemyBullet = 11;

    /// <summary>The drawing layers, back to front.</summary>
    public static readonly string[] SortingLayerNames =
    [
        StringHelper.SORT_LAYER_BACKGROUND,
        StringHelper.SORT_LAYER_ENEMY,
        StringHelper.SORT_LAYER_PLAYER,
        StringHelper.SORT_LAYER_DEFAULT,
        StringHelper.SORT_LAYER_SKY,
        StringHelper.SORT_LAYER_TOP,
        StringHelper.UI_LAYER,
    ];

    public static void Register()
    {
        Engine.Rendering.SortingLayers.Define(SortingLayerNames);
        Engine.Physics.Layers.Register(UI, "UI");
        Engine.Physics.Layers.Register(ZoneWeapon, "ZoneWeapon");
        Engine.Physics.Layers.Register(BulletHealth, "BulletHealth");
        Engine.Physics.Layers.Register(Weapon, "Weapon");
        Engine.Physics.Layers.Register(EnemyBullet, "EnemyBullet");
        Engine.Physics.Physics2D.SetLayerCollision(Weapon, Weapon, false);
        Engine.Physics.Physics2D.SetLayerCollision(EnemyBullet, EnemyBullet, false);
        Engine.Physics.Physics2D.SetLayerCollision(EnemyBullet, Weapon, false);
        Engine.Physics.Physics2D.SetLayerCollision(EnemyBullet, BulletHealth, false);
        Engine.Physics.Physics2D.SetLayerCollision(BulletHealth, BulletHealth, false);
    }

    /// <summary>The number of a layer by name, or -1 when the game has no such layer.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        "ZoneWeapon" => ZoneWeapon,
        "BulletHealth" => BulletHealth,
        "Weapon" => Weapon,
        "EnemyBullet" => EnemyBullet,
        _ => -1,
    };
}
