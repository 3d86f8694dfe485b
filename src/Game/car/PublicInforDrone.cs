using Engine.Core;

namespace Game.Car;

/// <summary>A drone template's attack points: muzzles for the shooting drones, the beam's origin and aim for the beam drones.</summary>
public sealed class PublicInforDrone : Component
{
    public List<Transform> listTransPointAttack = new();
}
