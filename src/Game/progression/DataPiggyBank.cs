namespace Game.Progression;

/// <summary>One piggy-bank level of the configuration; its values come with the piggy bank.</summary>
public sealed class DataPiggyBank
{
}
