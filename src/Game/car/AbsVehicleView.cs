using Engine.Core;
using Game.Platform;

namespace Game.Car;

/// <summary>The car's sorting changes for the bonus levels; they come with the car's look, so for now each call is said once in the log.</summary>
public class AbsVehicleView : Component
{
    public AbsVehicleController? vehicleController;
    public Transform? mTrans;
    public SortLayer? sortLayer;

    public virtual void Init(AbsVehicleController vehicleController)
    {
        this.vehicleController = vehicleController;
        mTrans = vehicleController.Transform;
        sortLayer = vehicleController.GetComponent<SortLayer>();
    }

    public virtual void IncreaseOrderLayer(string layerName, float duration) => StandIn.NotBuilt("AbsVehicleView.IncreaseOrderLayer");

    public virtual void DecreaseOrderLayer(string layerName, float duration) => StandIn.NotBuilt("AbsVehicleView.DecreaseOrderLayer");
}
