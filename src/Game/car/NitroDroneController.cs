namespace Game.Car;

/// <summary>The nitro drone: the car boosts for the drone's life.</summary>
public sealed class NitroDroneController : BaseDroneController
{
    public override void OnDroneEnable()
    {
        base.OnDroneEnable();
        Buffs?.ActiveBooster(inforParameterDrone.timeToDie);
    }

    public override void OnDroneDisable()
    {
        base.OnDroneDisable();
        Buffs?.DeactiveBooster();
    }
}
