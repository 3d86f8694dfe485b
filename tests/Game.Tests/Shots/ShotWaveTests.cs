/*
 * Checks the shared shot behaviour of KvbBaseShot through TestWave, a small wave whose Shoot
 * starts a routine that takes bullets from the pool, places them and launches them with
 * ShotBullet. Each test makes a wave, calls Init, which Shoot depends on, then fires and moves
 * time on with ShotWorld.Frames at 60 frames a second. Results are read from the bullets in Fired
 * and from the wave's shooting flag.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Shots;

public sealed class ShotWaveTests : IDisposable
{
    /// <summary>
    /// Built before each test body, since xUnit makes a new instance per test; waves and pools need
    /// its engine to exist first.
    /// </summary>
    private readonly ShotWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The bullet starts with the wave's rotation, yet must fly by m_angle: 30 frames at speed 6
    /// are 0.5 s, so 3 units, and 180 degrees points down, giving (0, -3) for each rotation.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(-120f)]
    public void TheAngleAloneDecidesTheHeadingAndTheBulletGetsTheWavesOwner(float waveRotation)
    {
        FixtureCar car = FixtureCar.Make(new Vector2(20f, 20f));
        TestWave wave = TestWave.Make(bulletCount: 1, angle: 180f);
        wave.transform.Rotation = waveRotation;
        wave.index = 2;
        wave.Init(car, 0);

        wave.Shoot();
        KvbBullet bullet = Assert.Single(wave.Fired);
        _world.Frames(30);

        Assert.Same(car, bullet.character);
        Assert.Equal(2, wave.index);
        Assert.Equal(0f, bullet.transform.Position.X, 3);
        Assert.Equal(-3f, bullet.transform.Position.Y, 3);
    }

    [Fact]
    public void BulletsTakeTheWavesTurnAndPauseWindowButNoAcceleration()
    {
        TestWave steady = TestWave.Make(bulletCount: 1, angle: 0f);
        TestWave accelerated = TestWave.Make(bulletCount: 1, angle: 0f);
        foreach (TestWave wave in new[] { steady, accelerated })
        {
            wave.m_accelerationTurn = 90f;
            wave.m_usePauseAndResume = true;
            wave.m_pauseTime = 0.5f;
            wave.m_resumeTime = 1f;
            wave.Init(wave, 0);
            wave.Shoot();
        }

        accelerated.m_accelerationSpeed = 100f;
        KvbBullet a = steady.Fired[0];
        KvbBullet b = accelerated.Fired[0];

        // 90 degrees a second for the 29 frames before the window opens at the 30th.
        _world.Frames(30);
        Assert.Equal(43.5f, a.transform.Rotation, 1);
        Vector3 paused = a.transform.Position;
        _world.Frames(29);
        Assert.Equal(43.5f, a.transform.Rotation, 1);
        Assert.Equal(paused, a.transform.Position);
        // The window closes at 1 s, the 60th frame, so 30 or 31 of the 90 frames turn again at 1.5
        // degrees each: 43.5 + 45 = 88.5 or 43.5 + 46.5 = 90, hence the range below.
        _world.Frames(31);

        Assert.InRange(a.transform.Rotation, 88.4f, 90.1f);
        Assert.Equal(a.transform.Position, b.transform.Position);
    }

    [Fact]
    public void AWaveWithoutInitDoesNotFireAndNoBulletIsNothingToStart()
    {
        TestWave wave = TestWave.Make(bulletCount: 3, angle: 0f);
        wave.Shoot();
        Assert.Empty(wave.Fired);

        wave.ShotBullet(null, 5f, 0f, false, null, 0f, false, 0f, 0f);
        Assert.False(wave.isInit);
    }

    [Fact]
    public void TheFinishedEventRunsWhileTheShotIsStillOnThenTheShotEnds()
    {
        TestWave wave = TestWave.Make(bulletCount: 2, angle: 0f, spacing: 0.1f);
        wave.Init(wave, 0);
        var seen = new List<bool>();
        wave.m_shotFinishedCallbackEvents.AddListener(() => seen.Add(wave.shooting));

        wave.Shoot();
        Assert.True(wave.shooting);
        // Refused because the first shot is still waiting for its second bullet; if accepted,
        // Fired would end above two.
        wave.Shoot();
        _world.Frames(20);

        Assert.Equal(new[] { true }, seen);
        Assert.False(wave.shooting);
        Assert.Equal(2, wave.Fired.Count);
    }

    [Fact]
    public void SwitchingAWaveOffStopsItsShotAndTheNextShotIsAccepted()
    {
        TestWave wave = TestWave.Make(bulletCount: 5, angle: 0f, spacing: 0.1f);
        wave.Init(wave, 0);
        wave.Shoot();
        // Seven frames are about 0.117 s: the first bullet left at once and the second at 0.1 s,
        // while the third is not due until 0.2 s.
        _world.Frames(7);
        Assert.Equal(2, wave.Fired.Count);

        wave.GameObject.SetActive(false);
        _world.Frames(30);
        Assert.Equal(2, wave.Fired.Count);
        Assert.False(wave.shooting);

        wave.GameObject.SetActive(true);
        wave.Shoot();
        Assert.True(wave.shooting);
        // The first bullet of a shot leaves inside Shoot, before any frame runs, so the count goes
        // from 2 to 3 here.
        Assert.Equal(3, wave.Fired.Count);
    }

    /// <summary>A wave that fires its bullets one after the other with the game's five firing steps and ends the shot after the last.</summary>
    private sealed class TestWave : KvbBaseShot
    {
        public readonly List<KvbBullet> Fired = new();
        private float _spacing;

        /// <summary>
        /// Leaves Init to the caller, because an uninitialised wave is a case of its own. A spacing
        /// of zero fires all bullets within the Shoot call.
        /// </summary>
        public static TestWave Make(int bulletCount, float angle, float spacing = 0f)
        {
            TestWave wave = new GameObject("wave").AddComponent<TestWave>();
            wave.idWeapon = IdWeapon.BULLET_SHIP_BLUE;
            wave.m_bulletNum = bulletCount;
            wave.m_angle = angle;
            wave.m_bulletSpeed = 6f;
            wave._spacing = spacing;
            return wave;
        }

        public override void Shoot()
        {
            if (!isInit || m_shooting)
            {
                return;
            }

            // Must be set before the routine starts: without spacing, Fire runs to FinishedShot
            // inside StartRoutine, and setting the flag afterwards would leave the wave shooting
            // for good.
            m_shooting = true;
            StartRoutine(Fire());
        }

        private IEnumerator Fire()
        {
            for (int i = 0; i < m_bulletNum; i++)
            {
                KvbBullet? bullet = Game.Core.ObjectPoolManager.Instance.SpawnBullet((int)idWeapon);
                if (bullet == null)
                {
                    // Leaves only the loop, so FinishedShot still runs and the wave can fire
                    // again.
                    break;
                }

                bullet.transform.Rotation = transform.Rotation;
                bullet.transform.Position = transform.Position;
                bullet.GameObject.SetActive(true);
                ShotBullet(bullet, m_bulletSpeed, m_angle, false, null, 0f, false, 0f, 0f);
                Fired.Add(bullet);
                // Waits only between bullets, so two bullets at 0.1 s end the shot with the second
                // one, not 0.1 s later.
                if (_spacing > 0f && i < m_bulletNum - 1)
                {
                    yield return new Engine.Routines.WaitForSeconds(_spacing);
                }
            }

            FinishedShot();
        }
    }
}
