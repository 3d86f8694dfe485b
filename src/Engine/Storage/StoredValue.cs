namespace Engine.Storage;

/// <summary>One stored value with the type it was written as.</summary>
public readonly record struct StoredValue(StoredType Type, long IntValue, double RealValue, string? Text)
{
    public static StoredValue OfInt(int value) => new(StoredType.Int, value, 0, null);
    public static StoredValue OfFloat(float value) => new(StoredType.Float, 0, value, null);
    public static StoredValue OfString(string value) => new(StoredType.String, 0, 0, value);
}

public enum StoredType
{
    Int = 1,
    Float = 2,
    String = 3,
}
