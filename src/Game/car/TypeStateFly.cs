namespace Game.Car;

/// <summary>The car body's fly states of the bonus levels.</summary>
public enum TypeStateFly
{
    FLY = 0,
    GO_DOWN = 1,
    GO_UP = 2,
    NORMAL = 3,
}
