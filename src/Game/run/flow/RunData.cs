using Engine.Diagnostics;
using Game.Core;
using Game.Data;
using Game.Car;
using Game.Platform;

namespace Game.Run.Flow;

/// <summary>
/// What the run reads of the configuration and the profile, in one place: the road speed, the intro delay, the
/// selected car and its distance-to-speed table, the zone of the current boss stage and the fever modes' change
/// time. A run started without the root (a test hook's run before the root is built) reads the shipped
/// configuration and plays the first car in the first zone.
/// </summary>
internal static class RunData
{
    private static DataInputController? _shipped;
    private static DataResource? _shippedArt;
    private static DataResourceFever? _fever;

    public static DataInputController Config
    {
        get
        {
            DataInputController? config = DataController.instance?.dataInput;
            if (config != null)
            {
                return config;
            }

            if (_shipped == null)
            {
                Log.Info("run: no root with a configuration; the shipped configuration is read");
                _shipped = DataInputController.Load();
            }

            return _shipped;
        }
    }

    /// <summary>The profile on the root, or null (reported once) when there is none.</summary>
    public static UserProfileController? Profile
    {
        get
        {
            UserProfileController? profile = DataController.instance?.UserProfile;
            if (profile == null)
            {
                StandIn.NotBuilt("run: the root's profile (the first car in the first zone stand in)");
            }

            return profile;
        }
    }

    /// <summary>The root's art asset, or the shipped one when there is no root.</summary>
    public static DataResource Art => DataController.instance?.dataResource ?? (_shippedArt ??= DataResource.Load());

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

    /// <summary>Forgets the shipped copy; tests that change the shipped files use it.</summary>
    internal static void ResetShipped()
    {
        _shipped = null;
        _shippedArt = null;
        _fever = null;
    }
}
