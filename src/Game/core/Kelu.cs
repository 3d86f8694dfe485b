using Engine.Diagnostics;

namespace Game.Core;

/// <summary>Enum values from their names.</summary>
public static class Kelu
{
    /// <summary>
    /// The value of <typeparamref name="T"/> named <paramref name="value"/>, ignoring letter case. A text that names no
    /// value (numbers included) gives the enum's default value with a log line instead of an exception.
    /// </summary>
    public static T ParseEnum<T>(string? value)
        where T : struct, Enum
    {
        if (value != null)
        {
            foreach (string name in Enum.GetNames<T>())
            {
                if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
                {
                    return Enum.Parse<T>(name);
                }
            }
        }

        Log.Warning("Kelu.ParseEnum: '" + value + "' is not a " + typeof(T).Name);
        return default;
    }
}
