using Game.Platform;

namespace Game.Enemies;

/// <summary>The run's view of the profile's rival list; it comes with the enemies.</summary>
public sealed class RivalSpawner
{
    private static RivalSpawner? instance;

    public static RivalSpawner Instance => instance ??= new RivalSpawner();

    /// <summary>Rebuilds the view from the profile's rival list, which the profile has just replaced.</summary>
    public void ResetData() => StandIn.NotBuilt("RivalSpawner.ResetData");
}
