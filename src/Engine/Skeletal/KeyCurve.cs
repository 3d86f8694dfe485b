namespace Engine.Skeletal;

/// <summary>How a keyed value moves from one key to the next.</summary>
public enum KeyCurve
{
    Linear = 0,

    /// <summary>Holds each key's value until the next key.</summary>
    Stepped = 1,

    /// <summary>Eases in and out of every key.</summary>
    Smooth = 2,
}
