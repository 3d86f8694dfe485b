using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Composition;
using Game.Core;
using Game.Tests.Support;

namespace Bench.Common;

/// <summary>
/// The game booted headless as the tests boot it (<see cref="GameWorld"/>), silent, with the run scene built. Each
/// benchmark's road holds only what it puts there: the new player's rival list is emptied (the boss comes when the
/// score passes its entry there) and the stage's rows are left out. The benchmarks measure frames of a run, so the
/// menu's scene is left out too: a run that ends asks for the menu, is refused, and stays on screen as it was.
/// </summary>
internal static class BenchRun
{
    /// <param name="beforeBuild">Runs once the process-wide state is forgotten and before the root and the run are built (tuning data, say).</param>
    public static HeadlessHost Start(out ScenePlayController run, Action? beforeBuild = null)
    {
        var game = new GameWorld(Silent, rethrowExceptions: false, beforeBoot: beforeBuild);
        game.Root.UserProfile!.dataPlayer.listRivalData.Clear();
        run = game.EnterRun();
        SceneManager.Unregister(SceneNames.MainMenu);
        if (run.shipController == null)
        {
            throw new InvalidOperationException("the run has no car");
        }

        run.spawnEnemyController!.blockOrders = [];
        return game.Host;
    }

    private static void Silent(Engine.Storage.MemorySettingsStore store)
    {
        store.SetInt(StringHelper.MUSIC_MUTE, 1);
        store.SetInt(StringHelper.QUIET_MODE, 1);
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
