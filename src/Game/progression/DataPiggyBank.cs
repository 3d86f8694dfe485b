namespace Game.Progression;

/// <summary>One piggy-bank level of the configuration; it holds no values, as no code reads its values.</summary>
public sealed class DataPiggyBank
{
}
