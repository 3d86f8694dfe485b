using Game.Data;
using Game.Platform;

namespace Game.Run;

/// <summary>
/// What the run reads of the configuration and the profile, in one place: the road speed, the intro delay, the
/// selected car and its distance-to-speed table, the zone of the current boss stage and the fever modes' change time.
/// </summary>
internal static class RunData
{
    public static float SpeedRoad
    {
        get
        {
            StandIn.NotBuilt("RunData.SpeedRoad (configuration)");
            return 12f;
        }
    }

    public static float TimeStartGame
    {
        get
        {
            StandIn.NotBuilt("RunData.TimeStartGame (configuration)");
            return 3f;
        }
    }

    public static int IdVehicleSelect
    {
        get
        {
            StandIn.NotBuilt("RunData.IdVehicleSelect (profile)");
            return (int)IdVehicle.VEHICLE1;
        }
    }

    public static TypeZone Zone
    {
        get
        {
            StandIn.NotBuilt("RunData.Zone (profile)");
            return TypeZone.CYBER;
        }
    }

    /// <summary>The current fever mode's change time; the fever modes come later.</summary>
    public static float TimeChangeState
    {
        get
        {
            StandIn.NotBuilt("RunData.TimeChangeState (fever modes)");
            return 1f;
        }
    }

    /// <summary>The car's distance-to-speed table.</summary>
    public static Dictionary<int, float> DistanceAndSpeed(int idVehicle)
    {
        StandIn.NotBuilt("RunData.DistanceAndSpeed (configuration)");
        return new Dictionary<int, float> { [0] = 1f, [400] = 1.08f, [1200] = 1.16f, [2500] = 1.26f, [4500] = 1.38f, [7500] = 1.5f };
    }
}
