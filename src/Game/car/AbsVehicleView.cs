using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Core;

namespace Game.Car;

/// <summary>
/// The car's sorting for the bonus levels: every renderer moves to the sky layer and rises above everything there in
/// ten steps, and back down and home afterwards; all on game time. The scale change is kept for templates that want it.
/// </summary>
public class AbsVehicleView : Component
{
    /// <summary>One step of the sorting change, and the whole change.</summary>
    public const int OrderStep = 10;

    public const int OrderChange = 100;

    /// <summary>A zoom that grows the car first waits this long.</summary>
    public const float ZoomGrowWait = 0.7f;

    public AbsVehicleController? vehicleController;
    public Transform? mTrans;
    public SortLayer? sortLayer;

    public virtual void Init(AbsVehicleController vehicleController)
    {
        this.vehicleController = vehicleController;
        mTrans = vehicleController.Transform;
        sortLayer = vehicleController.GetComponent<SortLayer>();
    }

    public virtual void ZoomVehicle(Vector3 targetScale, float duration) => StartRoutine(IZoomVehicle(targetScale, duration));

    public virtual IEnumerator IZoomVehicle(Vector3 targetScale, float duration)
    {
        Transform t = mTrans ?? Transform;
        Vector3 start = t.LocalScale;
        if (targetScale.X > start.X)
        {
            yield return Yielders.Get(ZoomGrowWait);
        }

        float elapsed = 0f;
        while (elapsed < duration)
        {
            t.LocalScale = start + ((targetScale - start) * (elapsed / duration));
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    public virtual void IncreaseOrderLayer(string layerName, float duration) => StartRoutine(IIncreaseOrderLayer(layerName, duration));

    /// <summary>The layer at once; the order up by 10 at once and after each pause until up by 100 (0.9 × duration); then one more duration.</summary>
    public virtual IEnumerator IIncreaseOrderLayer(string layerName, float duration)
    {
        SortLayer? layer = sortLayer;
        if (layer == null)
        {
            yield break;
        }

        float pause = Pause(duration);
        layer.ChangeNameLayer(layerName);
        for (int risen = OrderStep; ; risen += OrderStep)
        {
            layer.IncreaseOrderLayer(OrderStep);
            if (risen >= OrderChange)
            {
                break;
            }

            yield return Yielders.Get(pause);
        }

        yield return Yielders.Get(duration);
    }

    public virtual void DecreaseOrderLayer(string layerName, float duration) => StartRoutine(IDecreaseOrderLayer(layerName, duration));

    /// <summary>The order down by 10 at once and after each pause until down by 100; one more pause (duration in all), then the layer.</summary>
    public virtual IEnumerator IDecreaseOrderLayer(string layerName, float duration)
    {
        SortLayer? layer = sortLayer;
        if (layer == null)
        {
            yield break;
        }

        float pause = Pause(duration);
        for (int fallen = OrderStep; ; fallen += OrderStep)
        {
            layer.DecreaseOrderLayer(OrderStep);
            yield return Yielders.Get(pause);
            if (fallen >= OrderChange)
            {
                break;
            }
        }

        layer.ChangeNameLayer(layerName);
    }

    private static float Pause(float duration) => duration * OrderStep / OrderChange;
}
