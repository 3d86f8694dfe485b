using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>A coin bag: ten times the car's coin value.</summary>
public class BankItem : CoinItem
{
    public const int CoinsPerBag = ConfigInGame.VALUE_BANK_ITEM_ADD;

    protected override int CoinsPerValue => CoinsPerBag;

    protected override float FallSpeed => 15f;

    protected override float FallSpeedMax => 20f;

    protected override string Sound => StringHelper.SOUND_MONEY_2;
}
