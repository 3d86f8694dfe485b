using Engine.Hosting;
using Game.Core;
using Game.Tests.Support;

namespace Bench.Common;

/// <summary>The game booted headless as the tests boot it (<see cref="GameWorld"/>), with the run scene built.</summary>
internal static class BenchRun
{
    /// <param name="beforeBuild">Runs once the process-wide state is forgotten and before the root and the run are built (tuning data, say).</param>
    public static HeadlessHost Start(out ScenePlayController run, Action? beforeBuild = null)
    {
        var game = new GameWorld(rethrowExceptions: false, beforeBoot: beforeBuild);
        run = game.EnterRun();
        if (run.shipController == null)
        {
            throw new InvalidOperationException("the run has no car");
        }

        return game.Host;
    }
}
