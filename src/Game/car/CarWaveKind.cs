namespace Game.Car;

/// <summary>The four wave kinds of the car's two weapons, as the car template lists them.</summary>
public enum CarWaveKind
{
    MainGun = 0,
    SideGun = 1,
    MainGunAdvance = 2,
    SideGunAdvance = 3,
}
