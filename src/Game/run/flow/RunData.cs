using Engine.Core;
using Engine.Diagnostics;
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

    static RunData() => ProcessState.Register(typeof(RunData), static () =>
    {
        _shipped = null;
        _shippedArt = null;
        _reportedNoRoot = false;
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

    /// <summary>The current fever mode's change time: 1 second, a stand-in reported through <see cref="StandIn"/>.</summary>
    public static float TimeChangeState
    {
        get
        {
            StandIn.NotBuilt("RunData.TimeChangeState (fever modes)");
            return 1f;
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
