using Engine.Core;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// The one marker of the features that are not built: each stand-in says once, in the log, that it is not built
/// yet, so a run of the game shows which answers are placeholders.
/// </summary>
public static class StandIn
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static StandIn() => ProcessState.Register(typeof(StandIn), static () => { lock (Reported) { Reported.Clear(); } });

    public static void NotBuilt(string what)
    {
        lock (Reported)
        {
            if (Reported.Add(what))
            {
                Log.Info(what + ": not built yet");
            }
        }
    }
}
