using Game.Core;

namespace Game.Car;

/// <summary>
/// A coin pick-up (a coin or a bag of them): worth a multiple of the car's coin value, read once for the copy's whole
/// run, thrown lower and slower than the buffs; taking it plays its sound and credits the run's coins.
/// </summary>
public abstract class CoinItem : AbsItemInGame
{
    public int cashValue;

    /// <summary>Coins per unit of the car's coin value.</summary>
    protected abstract int CoinsPerValue { get; }

    protected abstract float FallSpeed { get; }

    protected abstract float FallSpeedMax { get; }

    protected abstract string Sound { get; }

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        cashValue = (scenePlayController?.shipController?.infoParameterShip.factorCashValue ?? 0) * CoinsPerValue;
    }

    public override void InitParameterMove()
    {
        base.InitParameterMove();
        speedMove = 1f;
        speedMoveUpY = 15f;
        speedMoveDownY = FallSpeed;
        speedMoveDownYMax = FallSpeedMax;
    }

    public override void HandleItemCollection()
    {
        AudioAssistant.Shot(Sound);
        RunCredit.AddMoney(scenePlayController, cashValue);
    }
}
