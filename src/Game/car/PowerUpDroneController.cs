namespace Game.Car;

/// <summary>One more main-gun bullet for the drone's life; no drone id brings it.</summary>
public sealed class PowerUpDroneController : BaseDroneController
{
    public override void OnDroneEnable()
    {
        base.OnDroneEnable();
        Buffs?.ActivePowerUp();
    }

    public override void OnDroneDisable()
    {
        base.OnDroneDisable();
        Buffs?.DeactivePowerUp();
    }
}
