namespace Game.Data;

/// <summary>An authored map from an integer (a run distance) to an integer.</summary>
public sealed class IntIntDictionary : Dictionary<int, int>
{
}
