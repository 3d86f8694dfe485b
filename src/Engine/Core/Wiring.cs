using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The check a builder makes once it has wired an object's required references. A missing one is a fault of the
/// builder: it is logged as an error, and in development builds and wherever callback exceptions are rethrown (the
/// tests' hosts) it also throws, so the fault stops the run that has it rather than leaving a part silently skipped.
/// </summary>
public static class Wiring
{
    /// <summary>Whether a missing reference throws as well as being logged.</summary>
    public static bool Strict => DevelopmentBuild || World.RethrowExceptions;

#if DEBUG
    private const bool DevelopmentBuild = true;
#else
    private const bool DevelopmentBuild = false;
#endif

    /// <summary>Logs (and when <see cref="Strict"/>, throws) one line naming every reference of the list that is missing.</summary>
    /// <returns>True when every reference is there.</returns>
    public static bool Require(string owner, params ReadOnlySpan<(string Name, object? Value)> references)
    {
        List<string>? missing = null;
        foreach ((string name, object? value) in references)
        {
            if (value is null || (value is EngineObject engineObject && !engineObject.Exists()))
            {
                (missing ??= new List<string>()).Add(name);
            }
        }

        if (missing == null)
        {
            return true;
        }

        Fail(owner + ": not wired: " + string.Join(", ", missing));
        return false;
    }

    /// <summary>Reports a wiring fault: an error in the log, and an exception when <see cref="Strict"/>.</summary>
    public static void Fail(string message)
    {
        Log.Error(message);
        if (Strict)
        {
            throw new InvalidOperationException(message);
        }
    }
}
