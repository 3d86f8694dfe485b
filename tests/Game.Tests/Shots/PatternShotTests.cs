/*
 * Checks the shot patterns, the pool their bullets come from and the sequencer that plays several
 * waves in turn. Wave builds a shot of the wanted kind at (0, 4), Shoot sends the bullets out, and
 * Out and Headings read them back from KvbObjectPool. What leaves within the Shoot call can be
 * checked at once; delayed lines, releases and pauses need frames from the ShotWorld. Tests that
 * compare unsorted headings rely on the pool listing bullets in the order they were fired.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Data;
using Game.Shots;
using Game.Shots.Library;

namespace Game.Tests.Shots;

public sealed class PatternShotTests : IDisposable
{
    private readonly ShotWorld _world = new();
    /// <summary>
    /// The template builds its object switched off, so a new bullet does not start before the shot
    /// has set it up. A new template for each test case also keeps the pool lookups apart, since
    /// the pool is keyed by template.
    /// </summary>
    private readonly Template _bullet = new("library bullet", () =>
    {
        var obj = new GameObject("library bullet");
        obj.SetActive(false);
        obj.AddComponent<KvbSimpleBullet>();
        return obj;
    });

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The settings run last, so a test may replace anything set here, the bullet template
    /// included.
    /// </summary>
    private T Wave<T>(Action<T>? set = null)
        where T : KvbBaseShot, new()
    {
        var obj = new GameObject(typeof(T).Name);
        obj.Transform.Position = new Vector3(0f, 4f, 0f);
        T wave = obj.AddComponent<T>();
        wave.m_bulletTemplate = _bullet;
        set?.Invoke(wave);
        return wave;
    }

    private List<KvbBullet> Out() => KvbObjectPool.instance.GetActiveBulletsList(_bullet);

    /// <summary>
    /// Brings the rotation into one turn, with the remainder folding 360 onto 0, and rounds it so
    /// that headings can be compared exactly.
    /// </summary>
    private static float Heading(KvbBullet bullet) => MathF.Round(KvbUtil.Get360Angle(bullet.transform.Rotation) % 360f, 2);

    private List<float> Headings() => Out().Select(Heading).ToList();

    [Fact]
    public void ACircleOfEightLeavesAtEveryFortyFiveDegrees()
    {
        Wave<KvbCircleShot>(w => { w.m_bulletNum = 8; w.m_bulletSpeed = 3f; }).Shoot();

        Assert.Equal([0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f], Headings());
        Assert.All(Out(), b => Assert.Equal(3f, b.flightSpeed));
    }

    /// <summary>
    /// Thirty-six bullets lie 10 degrees apart, and the hole's edges belong to it: 20 degrees round
    /// 180 takes out 170, 180 and 190. A centre of -355 is the same as 5, so its hole runs from -5
    /// to 15 and takes out 0 and 10.
    /// </summary>
    [Theory]
    [InlineData(180f, 20f, new[] { 170f, 180f, 190f })]
    [InlineData(-355f, 20f, new[] { 0f, 10f })]
    [InlineData(0f, 20f, new[] { 0f, 10f, 350f })]
    public void AHoleCircleLeavesOutTheBulletsInsideItsHole(float centre, float size, float[] missing)
    {
        KvbHoleCircleShot wave = Wave<KvbHoleCircleShot>(w => { w.m_bulletNum = 36; w.m_holeCenterAngle = centre; w.m_holeSize = size; });

        wave.Shoot();

        List<float> headings = Headings();
        Assert.Equal(36 - missing.Length, headings.Count);
        Assert.All(missing, m => Assert.DoesNotContain(m, headings));
        // The centre is itself brought into one turn, so -355 is stored as 5.
        Assert.InRange(wave.m_holeCenterAngle, 0f, 360f);
    }

    [Fact]
    public void ASpreadPutsOutEveryLineAtOnceEachSlowerUntilTheSpeedWouldFallToZero()
    {
        Wave<KvbSpreadNwayShot>(w => { w.m_bulletNum = 24; w.m_wayNum = 8; w.m_bulletSpeed = 1f; w.m_diffSpeed = 0.5f; }).Shoot();

        List<KvbBullet> bullets = Out();
        Assert.Equal(24, bullets.Count);
        // Twenty-four bullets in eight ways make three lines. The speeds go 1, then 0.5; the next
        // step would give 0, so the third line keeps 0.5. Single fails if the bullets of one line
        // differ in speed.
        Assert.Equal([1f, 0.5f, 0.5f], bullets.Chunk(8).Select(line => line.Select(b => b.flightSpeed).Distinct().Single()));

        // An even fan is centred on 180: its ways lie at 175 +- 10 k.
        Assert.Equal([145f, 155f, 165f, 175f, 185f, 195f, 205f, 215f], bullets.Take(8).Select(Heading).Order());
    }

    /// <summary>
    /// Theory data is static and cannot reach a test's world or template, so each row holds a
    /// function that is handed the running test instance. The first text names the row in the
    /// failure message.
    /// </summary>
    public static TheoryData<string, Func<PatternShotTests, KvbBaseShot>, float[]> FirstVolleys => new()
    {
        { "n-way: one fan of five round 180", t => t.Wave<KvbNwayShot>(w => w.m_bulletNum = 10), [160f, 170f, 180f, 190f, 200f] },
        { "linear: one bullet at its own heading", t => t.Wave<KvbLinearShot>(), [180f] },
        { "spiral: one bullet at the start angle", t => t.Wave<KvbSpiralShot>(), [180f] },
        { "multi spiral: four spirals round the circle", t => t.Wave<KvbSpiralMultiShot>(), [0f, 90f, 180f, 270f] },
        { "spiral n-way: a fan of five 5 apart", t => t.Wave<KvbSpiralNwayShot>(), [170f, 175f, 180f, 185f, 190f] },
        { "multi spiral n-way: four fans of five", t => t.Wave<KvbSpiralMultiNwayShot>(w => { w.m_wayNum = 1; w.m_bulletNum = 8; }), [0f, 90f, 180f, 270f] },
        { "overtaking n-way: an even fan of eight", t => t.Wave<KvbOverTakeNwayShot>(), [145f, 155f, 165f, 175f, 185f, 195f, 205f, 215f] },
        { "swinging-bullet n-way: an even fan of four", t => t.Wave<KvbSinWaveBulletNwayShot>(w => w.isUsePosParent = true), [165f, 175f, 185f, 195f] },
        { "waving n-way: a fan round the swung centre", t => t.Wave<KvbWavingNwayShot>(w => w.m_waveRangeSize = 0f), [170f, 175f, 180f, 185f, 190f] },
        { "homing without a target: one bullet at the wave's angle", t => t.Wave<KvbHomingShot>(w => w.m_angle = 90f), [90f] },
    };

    [Theory]
    [MemberData(nameof(FirstVolleys))]
    public void EveryKindsFirstVolleyLeavesInTheShootCall(string kind, Func<PatternShotTests, KvbBaseShot> make, float[] expected)
    {
        make(this).Shoot();

        // No frame has run, so bullets held back by a delay are not counted. Both sides are in
        // rising order, because the kinds differ in the order they fire their ways.
        Assert.True(expected.SequenceEqual(Headings().Order()), kind + ": " + string.Join(", ", Headings().Order()));
    }

    [Fact]
    public void LinesFollowAtTheirDelayAndTheShotEndsWithItsEvents()
    {
        int fired = 0;
        int finished = 0;
        KvbNwayShot wave = Wave<KvbNwayShot>(w => { w.m_bulletNum = 12; w.m_nextLineDelay = 0.1f; });
        wave.m_shotFiredCallbackEvents.AddListener(() => fired++);
        wave.m_shotFinishedCallbackEvents.AddListener(() => finished++);

        wave.Shoot();
        // The first shot still has lines to fire, so this call must add nothing: five bullets are
        // out, not ten.
        wave.Shoot();
        Assert.Equal(5, Out().Count);
        Assert.True(wave.shooting);

        // Seven frames last about 0.117 s, just over the delay of 0.1, so exactly one more line
        // leaves; seven more bring the last one.
        _world.Frames(7);
        Assert.Equal(10, Out().Count);
        _world.Frames(7);

        // Twelve bullets: two full fans and two ways of a third; the second call was refused while the first shot ran.
        Assert.Equal(12, Out().Count);
        Assert.False(wave.shooting);
        // The fired event comes once for each line, the finished event once for the whole shot.
        Assert.Equal(3, fired);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void TheSpiralTurnsEveryBulletFurtherOn()
    {
        // With no delay between bullets all four leave in the Shoot call, at 180 + 15 k.
        Wave<KvbSpiralShot>(w => { w.m_bulletNum = 4; w.m_betweenDelay = 0f; w.m_shiftAngle = 15f; }).Shoot();

        Assert.Equal([180f, 195f, 210f, 225f], Headings());
    }

    [Fact]
    public void APaintShotFiresItsRowsWithGapsCentredOnItsAngle()
    {
        // The text mixes a comment, a blank line and both kinds of line ending; none of these may
        // count as a row or a column.
        var paint = new TextAsset("heart", "# a comment\r\n*.*\r\n\r\n.*.\n");
        // With no delay between lines both rows leave in the Shoot call, so no frame has to be
        // run.
        KvbPaintShot wave = Wave<KvbPaintShot>(w => { w.m_paintDataText = paint; w.m_betweenAngle = 10f; w.m_nextLineDelay = 0f; });

        wave.Shoot();

        // The first row's two bullets leave 10 degrees either side of 180, the second row's one straight down.
        Assert.Equal([170f, 190f, 180f], Headings());
    }

    /// <summary>
    /// Each row pairs a shot that cannot run with the warning it must give: a count, speed or way
    /// number of zero or less, a missing or empty paint text, or no target to lock on to.
    /// </summary>
    public static TheoryData<Func<PatternShotTests, KvbBaseShot>, string> Refusals => new()
    {
        { t => t.Wave<KvbCircleShot>(w => w.m_bulletNum = 0), KvbPatternShot.NumOrSpeedWarning },
        { t => t.Wave<KvbLinearShot>(w => w.m_bulletSpeed = 0f), KvbPatternShot.NumOrSpeedWarning },
        { t => t.Wave<KvbNwayShot>(w => w.m_wayNum = 0), KvbPatternShot.NumSpeedOrWayWarning },
        { t => t.Wave<KvbSpreadNwayShot>(w => w.m_bulletSpeed = -1f), KvbPatternShot.NumSpeedOrWayWarning },
        { t => t.Wave<KvbRandomShot>(w => w.m_randomSpeedMax = 0f), KvbPatternShot.RandomSpeedWarning },
        { t => t.Wave<KvbRandomSpiralMultiShot>(w => w.m_spiralWayNum = 0), KvbRandomSpiralMultiShot.MultiWarning },
        { t => t.Wave<KvbSpiralMultiShot>(w => w.m_spiralWayNum = 0), KvbSpiralMultiShot.MultiWarning },
        { t => t.Wave<KvbSpiralMultiNwayShot>(w => w.m_spiralWayNum = 0), KvbSpiralMultiNwayShot.MultiWarning },
        { t => t.Wave<KvbPaintShot>(), KvbPaintShot.NotSetWarning },
        { t => t.Wave<KvbPaintShot>(w => w.m_paintDataText = new TextAsset("empty", "# only a comment\n")), KvbPaintShot.EmptyWarning },
        { t => t.Wave<KvbNwayLockOnShot>(), KvbPatternShot.NoTargetWarning },
        { t => t.Wave<KvbHoleCircleLockOnShot>(w => w.m_setTargetFromTag = false), KvbPatternShot.NoTargetWarning },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AShotThatIsNotSetUpFiresNothingAndSaysWhy(Func<PatternShotTests, KvbBaseShot> make, string warning)
    {
        using LogCapture log = Log.Capture();
        KvbBaseShot wave = make(this);

        wave.Shoot();

        Assert.Empty(Out());
        Assert.False(wave.shooting);
        // The warning must come exactly once, so a refused shot does not go on to try its later
        // lines.
        Assert.Equal(1, log.Count(warning));
    }

    [Fact]
    public void ALockOnShotAimsAtTheTaggedTargetAndKeepsAimingWhileItShoots()
    {
        var player = new GameObject("car") { Tag = "Player" };
        // The wave stands at (0, 4), so the target is straight to its right, which is heading 270
        // when angles grow to the left from 0 at the top.
        player.Transform.Position = new Vector3(4f, 4f, 0f);
        KvbLinearLockOnShot wave = Wave<KvbLinearLockOnShot>(w => { w.m_bulletNum = 3; w.m_aiming = true; w.m_betweenDelay = 0.05f; });

        wave.Shoot();
        Assert.Equal(270f, Heading(Out()[0]));

        // The target is now straight above the wave, heading 0. Ten frames last about 0.167 s,
        // enough for two more bullets at 0.05 s apart; the first one keeps its 270.
        player.Transform.Position = new Vector3(0f, 8f, 0f);
        _world.Frames(10);

        Assert.Equal([270f, 0f, 0f], Headings());
        Assert.Same(player.Transform, wave.m_targetTransform);
    }

    [Fact]
    public void LibraryBulletsComeBackToTheLibraryPoolHoweverTheyEnd()
    {
        KvbCircleShot wave = Wave<KvbCircleShot>(w => { w.m_bulletNum = 6; w.m_useAutoRelease = true; w.m_autoReleaseTime = 0.5f; });
        wave.Shoot();
        List<KvbBullet> first = Out();

        // Two switched off by a hit or the view's edge, the rest timed out.
        first[0].GameObject.SetActive(false);
        KvbObjectPool.instance.ReleaseBullet(first[1], false);
        // Twenty frames are about 0.33 s, short of the release time of 0.5, so only the two
        // bullets ended by hand are missing. Fifteen more reach 0.58 s and the other four time
        // out.
        _world.Frames(20);
        Assert.Equal(4, Out().Count);
        _world.Frames(15);
        Assert.Empty(Out());
        Assert.Equal(0, _world.Listed());

        wave.Shoot();

        Assert.Equal(6, Out().Count);
        // The pool's own list keeps bullets that are in use as well, so six entries with six
        // active show that the second wave made no new ones.
        Assert.Equal(6, KvbObjectPool.instance.m_pooledBulletDic[_bullet].Count);
        Assert.All(Out(), b => Assert.Contains(b, first));
    }

    [Fact]
    public void AnAutoReleaseCountdownStandsStillWhileTheBulletClockIsPaused()
    {
        Wave<KvbCircleShot>(w => { w.m_bulletNum = 2; w.m_useAutoRelease = true; w.m_autoReleaseTime = 0.2f; }).Shoot();

        _world.Timer.Pause();
        // The countdown of 0.2 s is twelve frames long; sixty would end it five times over if it
        // ran on during the pause.
        _world.Frames(60);
        Assert.Equal(2, Out().Count);

        _world.Timer.Resume();
        // Fourteen frames are about 0.23 s, enough for the whole countdown to run after the
        // resume.
        _world.Frames(14);
        Assert.Empty(Out());
    }

    [Fact]
    public void ThePoolMadeAheadHandsOutItsWaitingBullets()
    {
        KvbObjectPool.instance.CreatePool(_bullet, 5);

        Assert.Empty(Out());
        Assert.Equal(0, KvbObjectPool.instance.GetActiveBulletsCount());
        Assert.Equal(5, KvbObjectPool.instance.m_pooledBulletDic[_bullet].Count);

        Wave<KvbCircleShot>(w => w.m_bulletNum = 5).Shoot();

        Assert.Equal(5, KvbObjectPool.instance.GetActiveBulletsCount());
        // The count is unchanged, so the wave used the five waiting bullets and added none.
        Assert.Equal(5, KvbObjectPool.instance.m_pooledBulletDic[_bullet].Count);
    }

    /// <summary>
    /// A null warning marks the row that must play. Delays of zero are refused together with
    /// looping, since such a loop would never pause, but are accepted for a single run.
    /// </summary>
    public static TheoryData<bool, float[], string?> SequencerRefusals => new()
    {
        { false, [], KvbShotCtrl.NoListWarning },
        { true, [0f, 0f], KvbShotCtrl.LoopWithoutDelayWarning },
        { false, [0f, 0f], null },
    };

    [Theory]
    [MemberData(nameof(SequencerRefusals))]
    public void ASequencerThatCouldNeverPlayRefusesToStart(bool loop, float[] delays, string? warning)
    {
        using LogCapture log = Log.Capture();
        KvbShotCtrl ctrl = new GameObject("sequencer").AddComponent<KvbShotCtrl>();
        ctrl.m_loop = loop;
        foreach (float delay in delays)
        {
            ctrl.m_shotList!.Add(new ShotInfo { m_shotObj = Wave<KvbCircleShot>(w => w.m_bulletNum = 1), m_afterDelay = delay });
        }

        ctrl.StartShotRoutine();

        // The row that plays has two waves of one bullet and no delays, so both are out when the
        // start call returns.
        Assert.Equal(warning == null ? 2 : 0, Out().Count);
        // The row without a warning searches for the text "Cannot shot" instead and expects to
        // find none.
        Assert.Equal(warning == null ? 0 : 1, log.Count(warning ?? "Cannot shot"));
    }

    [Fact]
    public void ASequencerPlaysItsWavesWithTheirPausesAndHandsThemItsPlane()
    {
        int ends = 0;
        KvbShotCtrl ctrl = new GameObject("sequencer").AddComponent<KvbShotCtrl>();
        ctrl.m_axisMove = KvbUtil.AXIS.X_AND_Z;
        KvbCircleShot first = Wave<KvbCircleShot>(w => w.m_bulletNum = 2);
        ctrl.m_shotList!.Add(new ShotInfo { m_shotObj = first, m_afterDelay = 0.5f });
        // An entry without a shot is passed over and does not stop the routine.
        ctrl.m_shotList.Add(new ShotInfo());
        ctrl.m_shotList.Add(new ShotInfo { m_shotObj = Wave<KvbCircleShot>(w => w.m_bulletNum = 3) });
        ctrl.m_shotRoutineFinishedCallbackEvents.AddListener(() => ends++);

        ctrl.StartShotRoutine();
        Assert.Equal(2, Out().Count);
        Assert.Same(ctrl, first.shotCtrl);
        // Twenty-five frames are about 0.42 s, still inside the first wave's pause of 0.5. Ten
        // more end it, and the second wave brings the count to 2 + 3 = 5.
        _world.Frames(25);
        Assert.Equal(2, Out().Count);
        _world.Frames(10);

        Assert.Equal(5, Out().Count);
        Assert.False(ctrl.shooting);
        Assert.Equal(1, ends);

        // Ground-plane bullets fly along x and z, leaving y alone.
        _world.Frames(30);
        // The waves stand at y = 4, so bullets flying on the sequencer's plane must still be at
        // that height.
        Assert.All(Out(), b => Assert.Equal(4f, b.transform.Position.Y, 3));
    }

    [Fact]
    public void ATentacleLaysOutItsArmsAndTurnsThemAsTheBulletFlies()
    {
        var piece = new Template("piece", () => new GameObject("piece"));
        // The tentacle sits on the same object as the bullet that flies, so both are pooled and
        // switched together.
        var tentacled = new Template("tentacled", () =>
        {
            var obj = new GameObject("tentacled");
            obj.SetActive(false);
            obj.AddComponent<KvbSimpleBullet>();
            KvbTentacleBullet arms = obj.AddComponent<KvbTentacleBullet>();
            arms.m_centerBullet = piece;
            arms.m_enableCenterBullet = true;
            return obj;
        });
        KvbCircleShot wave = Wave<KvbCircleShot>(w => { w.m_bulletNum = 1; w.m_bulletTemplate = tentacled; });

        wave.Shoot();
        KvbTentacleBullet tentacle = KvbObjectPool.instance.GetActiveBulletsList(tentacled)[0].GetComponent<KvbTentacleBullet>()!;
        _world.Frames(30);

        // One centre piece plus nine pieces in the arms.
        Assert.Equal(1 + (3 * 3), tentacle.m_rootTransform!.ChildCount);
        // Thirty frames are half a second, so 45 degrees correspond to a turn of 90 a second.
        Assert.Equal(45f, tentacle.m_rootTransform.LocalRotation, 2);
    }

    /// <summary>
    /// Maximum damage is raised to 20000 and reported. A value already there is left alone without
    /// a message, and a normal bullet keeps its own damage.
    /// </summary>
    [Theory]
    [InlineData(DamageType.MAXIMUM, 500, 20000, true)]
    [InlineData(DamageType.MAXIMUM, 20000, 20000, false)]
    [InlineData(DamageType.NORMAL, 500, 500, false)]
    public void AMaximumDamageBulletIsSetToTheMaximum(DamageType type, int damage, int expected, bool reported)
    {
        using LogCapture log = Log.Capture();
        var data = new DataBullet { idBullet = IdWeapon.BULLET_SHIP_BLUE, damageType = type, damage = damage };

        data.Validate();

        Assert.Equal(expected, data.damage);
        Assert.Equal(reported ? 1 : 0, log.Count("damage type == MAXIMUM"));
    }
}
