namespace Game.Data;

/// <summary>The fuel bonus of the configuration; only its presence is checked.</summary>
public sealed class BonusFuelData
{
    public float distTimeBonus;
    public int quantityBonus;
}
