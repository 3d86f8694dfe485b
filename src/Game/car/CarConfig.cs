using Engine.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Car;

/// <summary>
/// The car template's chosen values, read from assets/config/Car.json: its three colliders, the 33 muzzle points,
/// the first bonus level's gun points, the drone mounts, the gun pieces and their recoil, the muzzle flashes, the
/// wave lists of both weapons (with the advance side waves' count, damage and angle), the glide rate and the crash
/// shake. Positions are [x, y] in the car's units (a car is 1 wide and 1.75 long, facing up, its centre at 0, 0).
/// The gun-set upgrade rows themselves are in the main configuration (DataInputController.json, dataUpdateVehicle).
/// </summary>
public sealed class CarConfig
{
    public const string FilePath = "config/Car.json";

    /// <summary>Muzzle points per weapon slot, and slots on the car.</summary>
    public const int PointsPerSlot = PublicInfoVehicle.PointsPerSlot;
    public const int Slots = 3;

    private static CarConfig? _current;

    static CarConfig() => ProcessState.Register(typeof(CarConfig), static () => _current = null);

    public float speedMoveTopDown = 10f;

    /// <summary>The car's own box, the nitro's larger box and the shield's circle.</summary>
    public float[] box = [0.8f, 1.5f];
    public float[] bigBox = [1.4f, 2.4f];
    public float shieldRadius = 1.2f;

    /// <summary>Slot 0 main gun, slot 1 left side gun, slot 2 right side gun; 11 points each.</summary>
    public float[][][] muzzles = [];
    public float[][] tempestMuzzles = [];
    public float[][] droneMounts = [];

    /// <summary>Where the main gun and the two side guns sit, and how far a shot kicks them back.</summary>
    public float[] mainGun = [0f, 0.55f];
    public float[] sideGunLeft = [-0.42f, 0.1f];
    public float[] sideGunRight = [0.42f, 0.1f];
    public float recoil = 0.05f;
    public float recoilTime = 0.12f;

    /// <summary>The flashes' picture, size and time on screen.</summary>
    [SpriteName] public string flashSprite = ArtNames.FxGlow;
    public float flashScale = 0.35f;
    public float flashTime = 0.05f;

    public List<CarWaveConfig> gunWaves = new();
    public List<CarWaveConfig> advanceWaves = new();
    public CarShakeConfig crashShake = new();

    public static CarConfig Current => _current ??= ConfigJson.Load<CarConfig>(FilePath) ?? new CarConfig();

    /// <summary>A point of a list, or the car's centre for one the file lacks.</summary>
    public static System.Numerics.Vector3 Point(float[]? xy) =>
        xy is { Length: >= 2 } ? new System.Numerics.Vector3(xy[0], xy[1], 0f) : System.Numerics.Vector3.Zero;
}
