/*
 * Feeds the HUD panels through the run's event bus and reads back what they show. Each test builds
 * on one HudWorld with two rivals, finds its panels by type under the HUD object, raises events
 * with chosen values and steps frames where a panel animates over time. Two tests also measure
 * allocation: they warm the path up first and then repeat it inside SteadyAllocation, since texts
 * and pooled objects may cost something on first use.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.Timing;
using Game.Data;
using Game.Progression;

namespace Game.Tests.Run;

/// <summary>
/// The HUD panels on the bus: bar fills and their guards, the gem counter, drone slots, the finger's notices and tint,
/// and counters that change every frame without allocating.
/// </summary>
public sealed class HudPanelTests : IDisposable
{
    // One rival far ahead, so the gap label counts down with every score, and the boss beyond it.
    private readonly HudWorld _world = new(rivals: [new RivalData("Boss", 2_000_000, 0, true), new RivalData("Far", 900_000, 0, false)]);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Inactive objects are searched too, because some panels are hidden at the moment a test asks
    /// for them. The result is not checked, so a missing panel shows up as a null reference in the
    /// caller.
    /// </summary>
    private T Panel<T>()
        where T : Engine.Core.Component => _world.Hud.GameObject.GetComponentInChildren<T>(includeInactive: true)!;

    [Fact]
    public void TheLowHpFlashStaysInTheHudButDrawsUnderItsBarsAndCounters()
    {
        Engine.Core.Transform flash = _world.Hud.fxOverHit!.Transform;
        Assert.Equal(_world.Hud.Transform, flash.Parent);
        foreach (Engine.Core.Component panel in new Engine.Core.Component[] { Panel<InfoPlayerViewer>(), Panel<UI_BossViewer>(), Panel<UI_EnemyViewer>(), Panel<UI_DroneViewer>() })
        {
            // Siblings draw in index order, so a lower index puts the flash beneath the panel.
            Assert.True(flash.GetSiblingIndex() < panel.Transform.GetSiblingIndex(), panel.GameObject.Name + " is drawn under the flash");
        }
    }

    /// <summary>
    /// The cases are a plain share (50 of 100 gives 0.5), a negative value, a maximum of zero,
    /// where a bare division would give infinity, and NaN, which passes through ordinary
    /// comparisons unless it is caught.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(-20f, 100f, 0f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(float.NaN, 100f, 0f)]
    public void BarsFillByShareNeverNegativeAndAMaximumOfZeroShowsAnEmptyBar(float current, float max, float fill)
    {
        InfoPlayerViewer player = Panel<InfoPlayerViewer>();
        UI_BossViewer boss = Panel<UI_BossViewer>();

        // The events take the maximum first, the reverse of the order in the test's own
        // parameters.
        _world.Bus.OnPlayerAmorChange!(max, current);
        _world.Bus.OnPlayerHPChange!(max, current);
        _world.Bus.OnBossHPChange!(max, current);
        Assert.Equal(fill, player.iAmor!.FillAmount, 3); // armour at once

        // HP and the boss bar take one real second, even while the world crawls.
        Time.TimeScale = 0.1f;
        // 30 frames are half a real second, so the HP bar must still be on its way; the 32 that
        // follow bring it to 62, just past the full second.
        _world.Frames(30);
        Assert.NotEqual(fill, player.iHP!.FillAmount, 3);
        _world.Frames(32);
        Assert.Equal(fill, player.iHP.FillAmount, 3);
        Assert.Equal(fill, boss.iHP!.FillAmount, 3);
    }

    [Fact]
    public void CoinsScoreAndTheGemCounterWhichStaysHiddenUntilTheFirstGem()
    {
        InfoPlayerViewer player = Panel<InfoPlayerViewer>();
        _world.Bus.OnCrashChange!(123456);
        _world.Bus.OnScoreChange!(4321);
        _world.Bus.OnGemChange!(0);
        Assert.False(player.pnDiamond!.ActiveSelf);

        _world.Bus.OnGemChange!(2);
        // Falling back to zero after the first gem must change the text but leave the counter
        // visible.
        _world.Bus.OnGemChange!(0);

        // Coins are cut to whole thousands, not rounded: 123456 shows as 123k. The score of 4321
        // is written in full.
        Assert.Equal(("123k", "4321", "0"), (player.txtCoin!.Content, player.txtScore!.Content, player.txtDiamond!.Content));
        Assert.True(player.pnDiamond.ActiveSelf);
    }

    [Fact]
    public void ScoreRivalGapCoinsGemsAndAKillsPointsChangeEveryFrameWithoutAllocating()
    {
        InfoPlayerViewer player = Panel<InfoPlayerViewer>();
        ScoreGame score = _world.Hud.scoreGame!;
        score.factionPointDistance = 1f;
        score.repBoss = -1;
        score.SpawnScoreAdd(Recorder.Make<RecordingEnemy>(new List<string>(), "enemy"), 1);
        ScoreEnemy points = _world.Run.listObjectController.OfType<ScoreEnemy>().Single();
        int frame = 0;

        // Raises the events of a number of frames without running the engine, so what is measured
        // is the handlers' own work. The counter lives outside the function and keeps growing, so
        // no two rounds send the same distance, coins or gems.
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                frame++;
                _world.Bus.OnDistanceChange!(frame * 97f);
                _world.Bus.OnCrashChange!(frame * 1013);
                _world.Bus.OnGemChange!(frame);
                points.SetScore(frame % 40);
            }
        }

        // Ten rounds up front absorb the one-time costs before the measurement starts.
        Frames(10);
        long allocated = SteadyAllocation.Bytes(() => Frames(200));

        Assert.Equal(0, allocated);
        // The expected texts are built from the final counter, so they hold however often the
        // measured action was run. At frame 210 the coins are 212730, which shows as 212k.
        Assert.Equal(((frame * 1013 / 1000) + "k", score.Score.ToString(), frame.ToString()), (player.txtCoin!.Content, player.txtScore!.Content, player.txtDiamond!.Content));
        Assert.Equal((900_000 - score.Score) / 1000 + "k", _world.Hud.txtScoreEnemy!.Content);
        Assert.Equal("+" + (frame % 40), points.textMesh!.Text);
    }

    [Fact]
    public void AKillsPointsFadeByTenthsHideAfterASecondAndCostNothingOnceWarm()
    {
        ScoreGame score = _world.Hud.scoreGame!;
        RecordingEnemy enemy = Recorder.Make<RecordingEnemy>(new List<string>(), "enemy");
        score.SpawnScoreAdd(enemy, 1);
        ScoreEnemy points = _world.Run.listObjectController.OfType<ScoreEnemy>().Single();

        // 33 frames are 0.55 s: five steps of a tenth.
        _world.Frames(33);
        // The text loses a tenth of its opacity every 0.1 seconds, so five steps take it from 1 to
        // 0.5.
        Assert.Equal(0.5f, points.textMesh!.Color.A, 3);
        // 57 frames in all are 0.95 seconds, nine steps, which leaves 0.1; four more frames pass
        // the full second and hide the text.
        _world.Frames(24);
        Assert.Equal(0.1f, points.textMesh.Color.A, 3);
        Assert.True(points.GameObject.ActiveSelf);
        _world.Frames(4);
        Assert.False(points.GameObject.ActiveSelf);

        // A second kill's text is the same pooled one, starting bright again; a kill a frame allocates nothing.
        score.SpawnScoreAdd(enemy, 1);
        Assert.Same(points, _world.Run.listObjectController.OfType<ScoreEnemy>().Single());
        Assert.Equal(1f, points.textMesh.Color.A, 3);
        long allocated = SteadyAllocation.Bytes(() =>
        {
            // 120 frames are twice a text's lifetime, so texts are both taken from the pool and
            // returned to it while the measurement runs.
            for (int i = 0; i < 120; i++)
            {
                score.SpawnScoreAdd(enemy, 1);
                _world.Frames(1);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void DroneSlotsRunApartTheSparkStandsAtTheFillAndAZeroDurationShowsEmpty()
    {
        UI_DroneViewer drones = Panel<UI_DroneViewer>();
        DroneElement slot0 = drones.droneElements[0]!, slot1 = drones.droneElements[1]!;
        // Both slots get the same drone kind, so the index alone has to tell them apart.
        _world.Bus.OnDroneSpawn!(IdDrone.DRONE_NORMAL, 0);
        _world.Bus.OnDroneSpawn!(IdDrone.DRONE_NORMAL, 1);
        _world.Bus.OnDroneUpdate!(IdDrone.DRONE_NORMAL, 0, 5f, 10f);
        _world.Bus.OnDroneUpdate!(IdDrone.DRONE_NORMAL, 1, 3f, 0f);

        float start = slot0.tranStartEffect!.AnchoredPosition.X, end = slot0.tranEndEffect!.AnchoredPosition.X;
        Assert.Equal(0.5f, slot0.iTimeDrones!.FillAmount);
        // At half the time left the spark must stand midway between its two end markers.
        Assert.Equal((start + end) / 2f, slot0.effect!.AnchoredPosition.X, 3);
        Assert.Equal(0f, slot1.iTimeDrones!.FillAmount);

        _world.Bus.OnDroneEnd!(IdDrone.DRONE_NORMAL, 0);
        Assert.False(slot0.GameObject.ActiveSelf);
        Assert.True(slot1.GameObject.ActiveSelf);
    }

    [Fact]
    public void AfterDeathTheFingerNoLongerMovesTheHoldNoticeOrTheTint()
    {
        HoldToStartController hold = Panel<HoldToStartController>();
        FadeScreenController fade = Panel<FadeScreenController>();
        _world.Frames(2);
        _world.World.Host.Input.DownAtScreen(new Vector2(270f, 60f));
        _world.Frames(1);
        Assert.False(hold.GameObject.ActiveSelf);
        Assert.True(fade.touched);

        _world.Die();
        Assert.False(hold.GameObject.ActiveSelf);
        // The tint is read after death, because what must hold still is the colour the dead car's
        // screen has, not the one from before.
        Engine.Rendering.Color tint = fade.fadeScreenViewer!.fadeScreen!.Color;
        // The handlers are called directly, so they themselves have to ignore the finger after
        // death; an input source that has gone quiet would not be enough to pass.
        fade.OnSwipeEnded(Vector3.Zero);
        hold.OnSwipeEnded(Vector3.Zero);
        _world.Frames(30);

        Assert.False(hold.GameObject.ActiveSelf);
        Assert.Equal(tint, fade.fadeScreenViewer.fadeScreen.Color);
    }
}
