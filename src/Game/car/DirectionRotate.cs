namespace Game.Car;

/// <summary>Which way the laser cutter's beam sweeps.</summary>
public enum DirectionRotate
{
    Right = 0,
    Left = 1,
}
