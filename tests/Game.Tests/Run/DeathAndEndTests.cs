/*
 * Drives a run from the car's death or the boss's through to the main menu and checks that it ends
 * a single time, whichever ends compete. Each test calls Start, which builds the world and begins
 * counting menu loads, and then GiveScore where the result matters. It raises bus events or clicks
 * the continue panel, steps frames, and lets AssertEndedOnce compare the stored result with the
 * score noted earlier. The scene event is static, so Dispose has to take the handler off again.
 */
using Engine.Scenes;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Run;

/// <summary>Death's slow-down, the continue, and the end of a run happening once whichever end comes first.</summary>
public sealed class DeathAndEndTests : IDisposable
{
    /// <summary>
    /// Set by Start and not by a constructor, because the tests differ in whether they want a
    /// tutorial run; Dispose relies on Start having been called.
    /// </summary>
    private HudWorld _world = null!;
    /// <summary>
    /// Holds the score read at the end of GiveScore, not a count; AssertEndedOnce expects the final
    /// rep to equal it.
    /// </summary>
    private int _summaries;
    private int _menuLoads;

    public void Dispose()
    {
        SceneManager.SceneLoaded -= CountMenu;
        _world.Dispose();
    }

    private HudWorld Start(bool tutorialRun = false)
    {
        _world = new HudWorld(tutorialRun);
        _world.Frames(2);
        // Subscribed after the build and two frames, so a scene loaded while the run is being set
        // up is not counted.
        SceneManager.SceneLoaded += CountMenu;
        return _world;
    }

    private void CountMenu(Scene scene) => _menuLoads += scene.Name == SceneNames.MainMenu ? 1 : 0;

    /// <summary>The run's score is known, so a second summary would show as a doubled <c>rep</c>.</summary>
    private void GiveScore(int distance)
    {
        ScoreGame score = _world.Hud.scoreGame!;
        score.factionPointDistance = 1f;
        score.repBoss = -1;
        _world.Bus.OnDistanceChange!(distance);
        _summaries = score.Score;
    }

    [Fact]
    public void DeathDropsTheTimeScaleTo012ThenElevenStepsOfOneHundredthInGameTime()
    {
        HudWorld w = Start();
        var scales = new List<float>();
        ((Game.Car.IHealth)w.Car).HP(100000f, true);
        scales.Add(Time.TimeScale); // the first step runs at once
        // The cap of 480 frames keeps a slow-down that never finishes from hanging the test. A
        // scale is recorded when it differs from the last one, so eleven entries mean eleven
        // steps, from 0.11 down to about 0.01.
        for (int frame = 0; frame < 8 * 60 && w.Hud.slowMotion != null; frame++)
        {
            w.Frames(1);
            if (Time.TimeScale != scales[^1])
            {
                scales.Add(Time.TimeScale);
            }
        }

        Assert.Equal(11, scales.Count);
        Assert.Equal(string.Empty, w.Hud.runEnd); // about 4.5 real seconds: the five-second offer is still open
        Assert.Equal(0.11f, scales[0], 4);
        Assert.InRange(scales[^1], 0.0099f, 0.0201f);
        Assert.Null(w.Hud.slowMotion);
        Assert.True(w.Hud.pnInfoGame!.ActiveSelf);
    }

    [Fact]
    public void AContinueInTheMiddleOfTheSlowDownRestoresExactlyOneAndTheSlowDownDoesNotResume()
    {
        HudWorld w = Start();
        w.Die();
        w.Frames(30);
        Assert.True(Time.TimeScale < 0.12f);

        w.Bus.OnPlayContinues!();
        w.Frames(60);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(w.Hud.pnInfoGame!.ActiveSelf);
        Assert.Single(w.Hud.listTimeSession);
    }

    [Fact]
    public void GivingUpTwiceEndsTheRunOnce()
    {
        HudWorld w = Start();
        GiveScore(100);
        w.Die();
        // Both clicks come before another frame runs, so the second meets an end that has had no
        // frame to complete.
        w.Panel.btnEndContinue!.OnClick.Invoke();
        w.Panel.btnEndContinue!.OnClick.Invoke();
        w.Frames(2);

        AssertEndedOnce("game over", 110);
    }

    [Fact]
    public void ACountdownEndingInTheFrameOfAGiveUpEndsTheRunOnce()
    {
        HudWorld w = Start();
        GiveScore(100);
        w.Die();
        // Die has already run one frame, so 298 of the offer's 300 frames have passed here and the
        // run must still be open.
        w.Frames((5 * 60) - 3);
        Assert.Equal(string.Empty, w.Hud.runEnd);

        // The give-up comes in each of the frames around the countdown's end.
        for (int frame = 0; frame < 6; frame++)
        {
            w.Panel.OnEndPlayContinue();
            w.Frames(1);
        }

        AssertEndedOnce("game over", 110);
    }

    [Fact]
    public void ABossKilledWhileTheCarLiesDeadWinsAndTheLaterGameOverAddsNothing()
    {
        HudWorld w = Start();
        GiveScore(100);
        w.Die();
        w.Frames(20);

        // What the boss does when it dies.
        ResultCollection.Instance.hasDefeatedBoss = true;
        w.Bus.OnWin!();
        SlowMotionController.AddSlowMotion(1.5f, 0.5f, 0f);
        Assert.False(w.Panel.GameObject.ActiveSelf);
        // The game over arrives after the win; the run must keep the win as its end and must not
        // load the menu early.
        w.Bus.OnGameOver!();
        w.Frames(2);
        Assert.Equal(0, _menuLoads);

        // Four seconds of game time later (the death's crawl is stopped) the run ends through the win.
        Assert.True(w.World.Host.RunUntil(() => _menuLoads > 0, 6 * 60));
        AssertEndedOnce("win", 110);
        Assert.True(ResultCollection.Instance.hasDefeatedBoss);
    }

    [Fact]
    public void TheEndOfAWinLogsTheRepTheResultsShowNotPointsScoredAfterTheWin()
    {
        HudWorld w = Start();
        GiveScore(100);
        using Engine.Diagnostics.LogCapture log = Engine.Diagnostics.Log.Capture();

        // The boss's death: the win first, its kill points after the explosion delay.
        w.Bus.OnWin!();
        w.Frames(30);
        // These points come after the win, so both the stored rep and the logged one must stay at
        // 110.
        w.Bus.OnDistanceChange!(600);
        Assert.True(w.World.Host.RunUntil(() => _menuLoads > 0, 6 * 60));

        AssertEndedOnce("win", 110);
        // The space after 110 matters: without it a rep such as 1100 would match too.
        Assert.Contains(log.Lines, l => l.Message.StartsWith("run: ended (win) with rep 110 ", StringComparison.Ordinal));
    }

    [Fact]
    public void InTheFirstTutorialRunADeathAfterMeetingTheBossEndsTheRunTwoRealSecondsLaterWithoutAnOffer()
    {
        HudWorld w = Start(tutorialRun: true);
        ResultCollection.Instance.meetBoss = true;
        GiveScore(100);
        w.Die();

        Assert.False(w.Panel.GameObject.ActiveSelf);
        Assert.Equal(110, ResultCollection.Instance.rep);
        // With the frame inside Die this makes 111 frames, short of the 120 in two seconds, so the
        // scale still stands at 0.12 and the menu is not loaded. The 30 frames allowed below reach
        // past 120.
        w.Frames(110);
        Assert.Equal(0.12f, Time.TimeScale);
        Assert.Equal(0, _menuLoads);

        w.Bus.OnWin!(); // a boss killed by bullets still in flight changes nothing
        Assert.True(w.World.Host.RunUntil(() => _menuLoads > 0, 30));
        AssertEndedOnce("tutorial death", 110);
    }

    private void AssertEndedOnce(string end, int rep)
    {
        // Two more frames give a second, late end the chance to show up in the counts below.
        _world.Frames(2);
        ResultCollection result = ResultCollection.Instance;
        Assert.Equal(1, _menuLoads);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);
        Assert.True(result.isHasResult);
        // The rep is the distance plus the bonus: 100 + 10 = 110.
        Assert.Equal((rep, 100, 10), (result.rep, result.distance, result.bonus));
        Assert.Equal(rep, _summaries);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(end, _world.Hud.runEnd);
    }
}
