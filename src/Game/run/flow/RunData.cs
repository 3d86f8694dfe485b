using Engine.Core;
using Engine.Diagnostics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Run.Flow;

/// <summary>
/// What the run reads of the configuration and the profile, in one place: the road speed, the intro delay, the
/// selected car and its distance-to-speed table, the zone of the current boss stage and the fever modes' change
/// time. They come from the root the start scene builds; a run without it is a wiring fault (see
/// <see cref="Wiring"/>), reported once, after which the run reads the shipped configuration and plays the first
/// car in the first zone.
/// </summary>
internal static class RunData
{
    private static DataInputController? _shipped;
    private static DataResource? _shippedArt;
    private static bool _reportedNoRoot;
    private static DataResourceFever? _fever;

    static RunData() => ProcessState.Register(typeof(RunData), static () =>
    {
        _shipped = null;
        _shippedArt = null;
        _reportedNoRoot = false;
        _fever = null;
    });

    public static DataInputController Config => DataController.instance?.dataInput ?? (_shipped ??= Missing("configuration", DataInputController.Load));

    /// <summary>The profile on the root; null, reported as a wiring fault, when there is none.</summary>
    public static UserProfileController? Profile => DataController.instance?.UserProfile ?? Missing<UserProfileController?>("profile", static () => null);

    /// <summary>The root's art asset.</summary>
    public static DataResource Art => DataController.instance?.dataResource ?? (_shippedArt ??= Missing("art asset", DataResource.Load));

    public static float SpeedRoad => Config.speedRoad;

    public static float TimeStartGame => Config.timeStartGame;

    public static int IdVehicleSelect => Profile?.dataPlayer.idVehicleSelect ?? (int)IdVehicle.VEHICLE1;

    /// <summary>The zone of the profile's current boss stage.</summary>
    public static TypeZone Zone => Profile?.levelBossData?.typeZone ?? TypeZone.CYBER;

    /// <summary>
    /// The asset of the running (or last) fever bonus level: the root's when there is a root, else the one the last
    /// fever start handed over; null before the first fever of the process.
    /// </summary>
    public static DataResourceFever? Fever => DataController.instance != null ? DataController.instance.dataFever : _fever;

    /// <summary>The running fever mode's change time between driving and flying; 0 before any fever.</summary>
    public static float TimeChangeState => Fever?.timeChangeState ?? 0f;

    /// <summary>The asset of a bonus level by its number, or null (logged) when the configuration has none.</summary>
    public static DataResourceFever? FeverAsset(IdBonusLevel level)
    {
        DataResourceFever?[] levels = Config.dataTempestLevel;
        int index = (int)level;
        DataResourceFever? asset = index >= 0 && index < levels.Length ? levels[index] : null;
        if (asset == null)
        {
            Log.Warning("run: no fever asset for " + level + "; its times are 0 and it brings no boxes");
        }

        return asset;
    }

    /// <summary>Makes <paramref name="asset"/> the running fever's, on the root as well when there is one.</summary>
    public static void StartFever(DataResourceFever? asset)
    {
        _fever = asset;
        if (DataController.instance != null)
        {
            DataController.instance.dataFever = asset;
        }
    }

    /// <summary>The car's distance-to-speed table; empty (logged) for a car the catalogue lacks.</summary>
    public static IntFloatDictionary DistanceAndSpeed(int idVehicle)
    {
        ShopDataVehicle? car = Config.GetShopDataVehicle(DataConfig.IndexOfVehicle(idVehicle));
        if (car == null)
        {
            Log.Warning("run: no catalogue entry for car " + idVehicle + "; the game speed stays at 1");
            return new IntFloatDictionary();
        }

        return car.distanceAndSpeed;
    }

    private static T Missing<T>(string what, Func<T> fallback)
    {
        if (!_reportedNoRoot)
        {
            _reportedNoRoot = true;
            Wiring.Fail("run: no root, so no " + what + "; the shipped configuration and the first car stand in");
        }

        return fallback();
    }
}
