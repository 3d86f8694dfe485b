namespace Game.Car;

/// <summary>The wave kinds a <see cref="RedWeaponController"/> lists.</summary>
public enum TypeWaveBullet
{
    WaveShip1 = 0,
    WaveShip2 = 1,
    WaveShip3 = 2,
    WaveShip4 = 3,
}
