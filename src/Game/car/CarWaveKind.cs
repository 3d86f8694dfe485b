namespace Game.Car;

/// <summary>The wave kinds of the car's two weapons, as the car template lists them; the tempest gun fires only in the first bonus level.</summary>
public enum CarWaveKind
{
    MainGun = 0,
    SideGun = 1,
    MainGunAdvance = 2,
    SideGunAdvance = 3,
    Tempest = 4,
}
