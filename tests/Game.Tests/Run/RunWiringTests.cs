/*
 * Builds or omits the pieces a run depends on and checks the resulting error text and log. The
 * constructor resets the process-wide state and then opens the log capture that the tests read;
 * Dispose closes it and resets again, so no root or scene registration carries over. Two tests
 * enter a run through a game world, while the last one builds none.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Run;

/// <summary>A run whose builder left out a part, or that has no root to read, stops with an error naming what is missing.</summary>
public sealed class RunWiringTests : IDisposable
{
    private readonly LogCapture _log;

    public RunWiringTests()
    {
        Log.WriteToStandardError = false;
        ProcessState.ResetAll();
        _log = Log.Capture();
    }

    public void Dispose()
    {
        _log.Dispose();
        ProcessState.ResetAll();
    }

    [Fact]
    public void ABuiltRunLackingAPartNamesItInTheLogAndStops()
    {
        using var game = new Support.GameWorld();
        SceneManager.Register(SceneNames.GamePlay, scene =>
        {
            RunSceneBuilder.Build(scene);
            ScenePlayController run = ScenePlayController.instance ?? GameObject.FindObjectOfType<ScenePlayController>()!;
            // Two parts are removed so the message has to list both, in this order, separated by a
            // comma. CheckWiring throws inside the scene's build callback, and LoadSceneNow lets
            // the exception through to the assertion.
            run.spawnEnemyController = null;
            run.uiCamera = null;
            run.CheckWiring();
        });

        var fault = Assert.Throws<InvalidOperationException>(() => SceneManager.LoadSceneNow(SceneNames.GamePlay));

        Assert.Equal("ScenePlayController: not wired: spawnEnemyController, uiCamera", fault.Message);
        Assert.Contains((LogLevel.Error, fault.Message), _log.Lines);
    }

    [Fact]
    public void TheRunBuilderWiresEveryRequiredPart()
    {
        using var game = new Support.GameWorld();
        ScenePlayController run = game.EnterRun();

        run.CheckWiring();
        Assert.NotNull(run.shipController);
        Assert.Equal(0, _log.Count("not wired"));
        Assert.Equal(0, _log.Count("no root"));
    }

    [Fact]
    public void TheRunsDataWithoutARootIsAWiringFault()
    {
        // No GameWorld exists here, so there is no root when Config is read.
        var fault = Assert.Throws<InvalidOperationException>(() => RunData.Config);

        Assert.Contains("no root", fault.Message);
        Assert.Equal(1, _log.Count("no root"));
    }
}
