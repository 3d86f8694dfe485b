/*
 * Pins down the angle convention shared by aiming and bullet flight, then the singleton runner and
 * the pausable bullet clock. Zero degrees points up and positive angles turn to the left, so a
 * heading from KvbUtil can be passed to a bullet as its angle. Pure angle functions are called
 * directly, while bullets and coroutines advance through the frames of the shot world.
 */
using System.Numerics;
using Engine.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Shots;

public sealed class AngleTests : IDisposable
{
    private readonly ShotWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Headings run from 0 down towards -360, so a target on the left gives -270 and not 90. The
    /// start point lies off the origin to prove that only the difference between the positions
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(0f, -1f, -180f)]
    [InlineData(-1f, 0f, -270f)]
    [InlineData(1f, 1f, -45f)]
    public void TheHeadingTowardATargetPointsTheUpAxisAtIt(float x, float y, float expected)
    {
        Transform from = new GameObject("from").Transform;
        Transform to = new GameObject("to").Transform;
        from.Position = new Vector3(2f, 3f, 0f);
        to.Position = new Vector3(2f + x, 3f + y, 0f);

        Assert.Equal(expected, KvbUtil.GetZangleFromTwoPosition(from, to), 3);
        Assert.Equal(expected, KvbUtil.GetAngleFromTwoPosition(from, to, KvbUtil.AXIS.X_AND_Y), 3);
        // An unknown axis or a missing transform yields 0 instead of an exception.
        Assert.Equal(0f, KvbUtil.GetAngleFromTwoPosition(from, to, (KvbUtil.AXIS)2));
        Assert.Equal(0f, KvbUtil.GetZangleFromTwoPosition(null, to));
    }

    [Fact]
    public void TheGroundPlaneHeadingReadsXAndZ()
    {
        Transform from = new GameObject("from").Transform;
        Transform to = new GameObject("to").Transform;
        // The height of 5 must be ignored: with X 1 and Z 0 the target lies directly to the right,
        // hence -90.
        to.Position = new Vector3(1f, 5f, 0f);

        Assert.Equal(-90f, KvbUtil.GetAngleFromTwoPosition(from, to, KvbUtil.AXIS.X_AND_Z), 3);
    }

    /// <summary>
    /// Whole turns are added or removed, so 725 becomes 5. Exactly 360 is kept while -720 ends at
    /// 0, so both ends of the range can occur.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(725f, 5f)]
    [InlineData(360f, 360f)]
    [InlineData(-720f, 0f)]
    [InlineData(90f, 90f)]
    public void AnglesAreBroughtIntoZeroTo360(float angle, float expected) => Assert.Equal(expected, KvbUtil.Get360Angle(angle));

    /// <summary>
    /// Way 0 keeps the base angle, odd ways add and even ways subtract, one step wider per pair.
    /// Way 3 is two steps of 10 above 180, giving 200, and way 4 gives 160.
    /// </summary>
    [Theory]
    [InlineData(0, 180f)]
    [InlineData(1, 190f)]
    [InlineData(2, 170f)]
    [InlineData(3, 200f)]
    [InlineData(4, 160f)]
    [InlineData(5, 210f)]
    public void AFanGivesItsWaysAlternatelyToBothSides(int way, float expected) => Assert.Equal(expected, KvbUtil.GetShiftedAngle(way, 180f, 10f));

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(270f, 1f, 0f)]
    [InlineData(-90f, 1f, 0f)]
    [InlineData(30f, -0.5f, 0.8660254f)]
    public void ABulletStartedAtAnAngleFliesAlongMinusSinCos(float angle, float dx, float dy)
    {
        KvbBullet bullet = _world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, angle, speed: 6f);

        _world.Frames(30);

        // Half a second at 6 units a second.
        Vector3 p = bullet.transform.Position;
        Assert.Equal(3f * dx, p.X, 3);
        Assert.Equal(3f * dy, p.Y, 3);
    }

    [Fact]
    public void AGroundPlaneBulletFliesAlongXAndZ()
    {
        KvbBullet bullet = _world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE)!;
        bullet.GameObject.SetActive(true);
        bullet.Shot(6f, 90f, 0f, 0f, false, null, 0f, false, 0f, 0f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Z);

        _world.Frames(30);

        Vector3 p = bullet.transform.Position;
        // At 90 degrees the whole 3 units go to minus X, leaving both Y and Z at 0.
        Assert.Equal(-3f, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    [Fact]
    public void TheFirstAccessMakesOneSingletonNamedAfterItsTypeAndALaterCopyDestroysItself()
    {
        KvbRoutineRunner runner = KvbRoutineRunner.instance;
        Assert.Equal(nameof(KvbRoutineRunner), runner.GameObject.Name);
        Assert.Same(runner, KvbRoutineRunner.instance);

        var copy = new GameObject("copy");
        copy.AddComponent<KvbRoutineRunner>();
        // One frame has to pass before the surplus copy is checked as gone.
        _world.Frames(1);

        Assert.False(copy.IsAlive);
        Assert.True(runner.IsAlive);
        Assert.Same(runner, KvbRoutineRunner.instance);
    }

    [Fact]
    public void TheBulletClockWaitCountsClockTimeAndStandsStillWhilePaused()
    {
        int zeroWaitFrames = -1;
        int waitFrames = -1;
        KvbRoutineRunner.instance.StartIE(Count(KvbUtil.WaitForSeconds(0f), n => zeroWaitFrames = n));
        KvbRoutineRunner.instance.StartIE(Count(KvbUtil.WaitForSeconds(0.1f), n => waitFrames = n));
        // A coroutine runs up to its first real wait within StartIE, so a zero wait finishes
        // before any frame has passed.
        Assert.Equal(0, zeroWaitFrames);

        _world.Frames(3);
        _world.Timer.Pause();
        _world.Frames(20);
        Assert.Equal(-1, waitFrames);

        _world.Timer.Resume();
        _world.Frames(10);
        // A tenth of a second is about 6 frames; with the 20 paused ones added, the wait ends
        // after roughly 26.
        Assert.InRange(waitFrames, 26, 28);
    }

    /// <summary>
    /// Wraps a wait and reports how many frames it took, paused frames included.
    /// </summary>
    private static System.Collections.IEnumerator Count(System.Collections.IEnumerator wait, Action<int> done)
    {
        int start = Engine.Timing.Time.FrameCount;
        yield return wait;
        done(Engine.Timing.Time.FrameCount - start);
    }
}
