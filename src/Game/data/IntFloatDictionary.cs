namespace Game.Data;

/// <summary>An authored map from an integer (a run distance) to a real.</summary>
public sealed class IntFloatDictionary : Dictionary<int, float>
{
}
