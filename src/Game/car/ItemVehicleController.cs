using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>
/// The car's buff manager: it will turn picked items into their effects and run the timed buffs. For now it offers
/// the countdown flags the pick-up spawner reads (all clear: nothing counts down) and takes the car's calls without
/// effect, each said once in the log.
/// </summary>
public sealed class ItemVehicleController : Component
{
    public AbsVehicleController? vehicleController;

    public bool isCountForEndFever1;
    public bool isCountForEndFever2;
    public bool isCountForEndBooster;

    public void Init(AbsVehicleController vehicleController)
    {
        this.vehicleController = vehicleController;
        StandIn.NotBuilt("ItemVehicleController (buffs, the start-of-run boost)");
    }

    /// <summary>The car's frame runs the countdowns here; there are none yet.</summary>
    public void UpdateInfoItem()
    {
    }

    public void AddItem(int idItem, AbsItemInGame item) => StandIn.NotBuilt("ItemVehicleController.AddItem");

    public void ActiveBooster(float timeBoosting) => StandIn.NotBuilt("ItemVehicleController.ActiveBooster");
}
