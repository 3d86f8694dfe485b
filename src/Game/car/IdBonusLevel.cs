namespace Game.Car;

/// <summary>The bonus levels (fever modes); the third is never chosen.</summary>
public enum IdBonusLevel
{
    FEVER1 = 0,
    FEVER2 = 1,
    FEVER3 = 2,
}
