namespace Game.Car;

/// <summary>The double-score drone: the score counts double for the drone's life.</summary>
public sealed class RepDroneController : BaseDroneController
{
    public override void OnDroneEnable()
    {
        base.OnDroneEnable();
        Bus?.OnActiveRepBoost?.Invoke();
    }

    public override void OnDroneDisable()
    {
        base.OnDroneDisable();
        Bus?.OnDeActiveRepBoost?.Invoke();
    }
}
