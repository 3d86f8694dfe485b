using Game.Core;

namespace Game.Car;

/// <summary>A coin: worth the car's coin value.</summary>
public class MoneyItem : CoinItem
{
    protected override int CoinsPerValue => 1;

    protected override float FallSpeed => 10f;

    protected override float FallSpeedMax => 10f;

    protected override string Sound => StringHelper.SOUND_MONEY_1;
}
