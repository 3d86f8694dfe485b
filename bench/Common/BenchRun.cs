using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Composition;
using Game.Core;
using Game.Tests.Support;

namespace Bench.Common;

/// <summary>The game booted with the run scene built: headless as the tests boot it (<see cref="GameWorld"/>), or in a host of the caller's making.</summary>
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

    /// <summary>
    /// The run scene built straight away in <paramref name="host"/> (the window, for the drawn measurements), with every
    /// process-wide part of an earlier run forgotten, so one host can build it more than once.
    /// </summary>
    public static ScenePlayController BuildIn(EngineHost host, Action? beforeBuild = null)
    {
        Log.WriteToStandardError = false;
        ProcessState.ResetAll();
        GameBoot.Register();
        beforeBuild?.Invoke();
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        host.RunFrame();
        ScenePlayController run = ScenePlayController.instance ?? throw new InvalidOperationException("the run was not built");
        if (run.shipController == null)
        {
            throw new InvalidOperationException("the run has no car");
        }

        return run;
    }
}
