/*
 * Specialises CoinItem through four overrides alone, holding no state or logic itself.
 */
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>A coin: worth the car's coin value.</summary>
public class MoneyItem : CoinItem
{
    protected override int CoinsPerValue => ConfigInGame.VALUE_MONEY_ITEM_ADD;

    protected override float FallSpeed => 10f;

    /// <summary>
    /// Equals FallSpeed, so no range lies between them.
    /// </summary>
    protected override float FallSpeedMax => 10f;

    protected override string Sound => StringHelper.SOUND_MONEY_1;
}
