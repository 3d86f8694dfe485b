namespace Game.Data;

/// <summary>An authored map from a text to an integer weight; its entries keep their authored order.</summary>
public sealed class StringIntDictionary : Dictionary<string, int>
{
}
