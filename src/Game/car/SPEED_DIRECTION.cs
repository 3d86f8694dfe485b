namespace Game.Car;

/// <summary>Which way the freeze drone moves the world's speed factor.</summary>
public enum SPEED_DIRECTION
{
    INCREASE = 0,
    DECREASE = 1,
}
