namespace Game.Car;

/// <summary>One wave of a car weapon as Car.json lists it; a weapon fires its waves in list order and a wave's list position is its muzzle slot.</summary>
public sealed class CarWaveConfig
{
    public CarWaveKind kind;

    /// <summary>The template's index: on the normal weapon it picks the bullet count (0 main, 1 and 2 side); the advance weapon overwrites it with the slot.</summary>
    public int index;

    /// <summary>The side the side gun sits on.</summary>
    public TypeSideGun typeSideGun;

    /// <summary>Muzzle flashes of the wave.</summary>
    public int flashes;

    /// <summary>The advance side waves' own bullet count, damage and angle (degrees; positive turns left).</summary>
    public int count;
    public float damage;
    public float angle;

    /// <summary>The tempest gun's own bullet kind and speed; the gun set does not change them.</summary>
    public Game.Data.IdWeapon bullet;
    public float speed;
}
