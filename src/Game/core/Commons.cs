/*
 * Conditional checks run their failure path when the condition is false: warnings pass through
 * WithContext to the engine log and execution continues, while assertions throw
 * InvalidOperationException.
 */
namespace Game.Core;

/// <summary>Logging and assertion shortcuts for debugging; plain logs are silenced, warnings and assertions are not.</summary>
public static class Commons
{
    public static void Log(string message)
    {
    }

    /// <summary>
    /// The body is empty, but callers still evaluate the arguments they pass.
    /// </summary>
    public static void Log(string format, params object?[] args)
    {
    }

    public static void LogWarning(string message, object? context) => Engine.Diagnostics.Log.Warning(WithContext(message, context));

    /// <summary>
    /// Formatting comes before the context is appended, so braces in the context's text are never
    /// read as placeholders.
    /// </summary>
    public static void LogWarning(object? context, string format, params object?[] args) =>
        Engine.Diagnostics.Log.Warning(WithContext(string.Format(format, args), context));

    public static void Warning(bool condition, string message)
    {
    }

    public static void Warning(bool condition, string message, object? context)
    {
        if (!condition)
        {
            LogWarning(message, context);
        }
    }

    public static void Warning(bool condition, object? context, string format, params object?[] args)
    {
        if (!condition)
        {
            LogWarning(context, format, args);
        }
    }

    public static void Assert(bool condition)
    {
        if (!condition)
        {
            throw new InvalidOperationException("assertion failed");
        }
    }

    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidOperationException(message);
        }
    }

    /// <summary>
    /// The text is formatted only on failure, so a placeholder without a matching argument goes
    /// unnoticed until then and throws FormatException instead.
    /// </summary>
    public static void Assert(bool condition, string format, params object?[] args)
    {
        if (!condition)
        {
            throw new InvalidOperationException(string.Format(format, args));
        }
    }

    /// <summary>
    /// "low fuel" with context 7 becomes "low fuel (7)"; a null context adds no brackets.
    /// </summary>
    private static string WithContext(string message, object? context) => context == null ? message : message + " (" + context + ")";
}
