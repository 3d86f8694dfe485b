namespace Game.Car;

/// <summary>The car's ten run flags, read by enemies, their bullets, traps, pick-ups, drones and the HUD.</summary>
public sealed class StateParameterVehicle
{
    public bool isDie;
    public bool isWin;
    public bool isMagnetting;
    public bool is2xCoin;
    public bool isBoosting;
    public bool isBoostingFreeze;
    public bool isPowerUp;
    public bool isAmoring;
    public bool isFever1;
    public bool isFever2;
    public AbsVehicleController? shipController;

    /// <summary>Clears every flag and keeps the car.</summary>
    public void Init(AbsVehicleController ship)
    {
        isDie = false;
        isWin = false;
        isMagnetting = false;
        is2xCoin = false;
        isBoosting = false;
        isBoostingFreeze = false;
        isPowerUp = false;
        isAmoring = false;
        isFever1 = false;
        isFever2 = false;
        shipController = ship;
    }
}
