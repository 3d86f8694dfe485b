/*
 * Checks the bullet clock, world.Timer, and the bullet list, world.Bullets, by running a ShotWorld
 * for a set number of frames and then reading positions, frame counts and list slots. A spawned
 * bullet starts switched off, joins the list when it is switched on, and is then stepped in slot
 * order. Expected distances are speed times frames over 60, so a miscounted frame shows up in the
 * position. Where the order of the steps is itself under test, ProbeBullet swaps the flight step
 * for a counter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Shots;

public sealed class BulletClockTests
{
    [Fact]
    public void AFrameOfAThirtiethOfASecondIsTwoTargetFrames()
    {
        using var world = new ShotWorld(1f / 30f);

        // The engine's first frame always lasts one target frame.
        world.Frames(2);

        // A target frame lasts a sixtieth of a second, so a frame of 1/30 s counts as 1/30 * 60 =
        // 2.
        Assert.Equal(2f, world.Timer.deltaFrameCount, 4);
        Assert.Equal(1f / 30f, world.Timer.deltaTime, 5);
    }

    [Fact]
    public void WhilePausedTheClockReportsNoTimeButKeepsTheFrameTimeForTheResume()
    {
        using var world = new ShotWorld();
        world.Frames(10);
        float frames = world.Timer.frameCount;

        world.Timer.Pause();
        world.Frames(5);
        Assert.Equal(0f, world.Timer.deltaTime);
        Assert.Equal(0f, world.Timer.deltaFrameCount);
        Assert.Equal(frames, world.Timer.frameCount);

        // The scale changes during the pause and one more frame runs, so Resume must hand back
        // that latest frame time at once: half of 1/60 s, about 0.00833, with no further frame in
        // between.
        Time.TimeScale = 0.5f;
        world.Frames(1);
        world.Timer.Resume();
        Assert.Equal(0.5f / 60f, world.Timer.deltaTime, 6);
    }

    [Fact]
    public void APausedClockFreezesBulletsInPlaceWithoutAgeing()
    {
        using var world = new ShotWorld();
        KvbBullet bullet = world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE)!;
        // The bullet is not in the list until it is switched on, and the list's pass is what steps
        // it.
        bullet.GameObject.SetActive(true);

        // Pause window from 0.5 s to 1 s of the bullet's own clock time, and a steady turn.
        bullet.Shot(6f, 0f, 0f, 90f, false, null, 0f, false, 0f, 0f, true, 0.5f, 1f, KvbUtil.AXIS.X_AND_Y);
        // Fifteen frames age the bullet by 0.25 s, which leaves it flying and turning, short of
        // its window at 0.5 s.
        world.Frames(15);
        Vector3 before = bullet.transform.Position;
        float headingBefore = bullet.transform.Rotation;

        world.Timer.Pause();
        // Sixty frames are a full second: a bullet that still aged would now be at 1.25 s, past
        // the window's end at 1 s.
        world.Frames(60);
        Assert.Equal(before, bullet.transform.Position);
        Assert.Equal(headingBefore, bullet.transform.Rotation);

        // Had it aged while paused, it would be past its pause window by now and would move.
        world.Timer.Resume();
        // These fifteen frames bring the age to 0.5 s, the start of the window. The twenty after
        // them end near 0.83 s, still inside it, so the position must not change at all.
        world.Frames(15);
        Vector3 atWindow = bullet.transform.Position;
        world.Frames(20);
        Assert.Equal(atWindow, bullet.transform.Position);
    }

    [Fact]
    public void AStraightBulletFollowsEveryNewHeadingItIsGivenFromOutsideOrByAReshot()
    {
        using var world = new ShotWorld();
        KvbBullet bullet = world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f, speed: 6f);
        world.Frames(30);
        Vector3 up = bullet.transform.Position;
        Assert.Equal(0f, up.X, 4);
        Assert.True(up.Y > 2.5f);

        // Turned a quarter to the left by something else, it flies left from where it is.
        bullet.transform.Rotation = 90f;
        world.Frames(30);
        Vector3 left = bullet.transform.Position;
        Assert.Equal(up.Y, left.Y, 4);
        // Thirty frames at speed 6 cover 6 * 30 / 60 = 3 units, now along negative x because a
        // heading of 90 points left.
        Assert.Equal(up.X - 3f, left.X, 2);

        // Ended and fired again downwards, the reused bullet takes its new heading at once.
        bullet.GameObject.SetActive(false);
        KvbBullet again = world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 180f, speed: 6f);
        // Without this check a newly made bullet could pass the rest of the test, and the reuse
        // would go untested.
        Assert.Same(bullet, again);
        world.Frames(30);
        Assert.Equal(0f, again.transform.Position.X, 4);
        Assert.True(again.transform.Position.Y < -2.5f);
    }

    [Fact]
    public void ABulletStandsStillInItsPauseWindowAndThenGoesOn()
    {
        using var world = new ShotWorld();
        KvbBullet bullet = world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE)!;
        bullet.GameObject.SetActive(true);
        bullet.Shot(3f, 0f, 0f, 0f, false, null, 0f, false, 0f, 0f, true, 1f, 2f, KvbUtil.AXIS.X_AND_Y);

        // At 3 units a second a frame covers 0.05. Frame 59 is the last one before the window
        // opens at 1 s, so the bullet stands at 2.95; the next two frames carry it to 3 and into
        // the window.
        world.Frames(59);
        float beforeWindow = bullet.transform.Position.Y;
        world.Frames(2);
        float inWindow = bullet.transform.Position.Y;
        // This reaches frame 118, about 1.97 s and just short of the window's end at 2 s, so the
        // position must be exactly the one read on entry.
        world.Frames(57);
        Assert.Equal(inWindow, bullet.transform.Position.Y);
        // Frame 123 lies about three moving frames past the window, some 0.15 units, which is why
        // the last check asks for more than 0.1.
        world.Frames(5);

        Assert.Equal(59f * 3f / 60f, beforeWindow, 3);
        Assert.Equal(3f, inWindow, 3);
        Assert.True(bullet.transform.Position.Y > inWindow + 0.1f);
    }

    /// <summary>
    /// The rows are a start below zero, a start equal to the end and a start after the end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 2f)]
    public void AWindowThatStartsBelowZeroOrNotBeforeItsEndIsNoPause(float pause, float resume)
    {
        using var world = new ShotWorld();
        KvbBullet bullet = world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE)!;
        bullet.GameObject.SetActive(true);
        bullet.Shot(3f, 0f, 0f, 0f, false, null, 0f, false, 0f, 0f, true, pause, resume, KvbUtil.AXIS.X_AND_Y);

        world.Frames(180);

        // 180 frames at 0.05 each make 9. Standing still for one frame would cost 0.05, enough to
        // fail at two decimals.
        Assert.Equal(9f, bullet.transform.Position.Y, 2);
    }

    [Fact]
    public void AtATenthOfTheTimeScaleABulletCoversATenthOfTheDistance()
    {
        using var world = new ShotWorld();
        KvbBullet fast = world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f, speed: 6f);
        world.Frames(60);
        float full = fast.transform.Position.Y;

        // The first bullet's distance, 6 units, is already read, so the new scale touches the
        // second one alone, which must cover 0.6 in the same sixty frames.
        Time.TimeScale = 0.1f;
        KvbBullet slow = world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f, speed: 6f);
        world.Frames(60);

        Assert.Equal(full / 10f, slow.transform.Position.Y, 3);
    }

    [Fact]
    public void BulletsJoinTheListWhenSwitchedOnAndLeaveItWhenSwitchedOff()
    {
        using var world = new ShotWorld();
        KvbBullet bullet = world.Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE)!;
        Assert.Equal(0, world.Listed());

        bullet.GameObject.SetActive(true);
        Assert.Equal(1, world.Listed());

        bullet.GameObject.SetActive(false);
        Assert.Equal(0, world.Listed());

        // Leaving twice, or leaving unlisted, changes nothing.
        world.Bullets.RemoveBullet(bullet);
        Assert.Equal(0, world.Listed());
    }

    [Fact]
    public void ADuplicateAddIsRefusedWithAWarningAndLeavesOneEntry()
    {
        using var world = new ShotWorld();
        using LogCapture log = Log.Capture();
        KvbBullet bullet = world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f);

        // Fire has already switched the bullet on and so listed it, which makes this its second
        // entry.
        world.Bullets.AddBullet(bullet);

        Assert.Equal(1, log.Count(KvbBulletManager.DuplicateWarning));
        Assert.Equal(1, world.Listed());
        // The slot count shows that the refused add did not leave an empty slot behind either.
        Assert.Equal(1, world.Bullets.SlotCount);
    }

    [Fact]
    public void AnEmptiedSlotIsReusedBeforeTheListGrows()
    {
        using var world = new ShotWorld();
        var bullets = new KvbBullet[5];
        for (int i = 0; i < 5; i++)
        {
            bullets[i] = world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(i, 0f), 0f);
        }

        bullets[2].GameObject.SetActive(false);
        bullets[4].GameObject.SetActive(false);
        Assert.Null(world.Bullets.GetSlot(2));
        // Slot 3 keeps its bullet: removal leaves a hole and does not shift later entries down.
        Assert.Same(bullets[3], world.Bullets.GetSlot(3));

        // These are of another kind, so the two blue bullets just put back in their pool are not
        // the ones handed out.
        KvbBullet next = world.Fire(IdWeapon.BULLET_SHIP_YELLOW, Vector2.Zero, 0f);
        KvbBullet after = world.Fire(IdWeapon.BULLET_SHIP_YELLOW, Vector2.Zero, 0f);
        KvbBullet third = world.Fire(IdWeapon.BULLET_SHIP_YELLOW, Vector2.Zero, 0f);

        // The lowest hole is filled first: slot 2, then slot 4, and with no hole left the list
        // grows to slot 5.
        Assert.Same(next, world.Bullets.GetSlot(2));
        Assert.Same(after, world.Bullets.GetSlot(4));
        Assert.Same(third, world.Bullets.GetSlot(5));
    }

    [Fact]
    public void ACrowdOfBulletsEndingAtOnceLeavesTheListWithoutAllocating()
    {
        using var world = new ShotWorld();
        var bullets = new KvbBullet[600];
        for (int i = 0; i < bullets.Length; i++)
        {
            bullets[i] = world.Fire(IdWeapon.BULLET_SHIP_BLUE, new Vector2(i * 0.01f, 0f), 0f);
        }

        // The counter covers this thread alone, and RemoveBullet is called directly, so switching
        // objects off does not enter the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (KvbBullet bullet in bullets)
        {
            world.Bullets.RemoveBullet(bullet);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An empty last slot shows that the removals took place and the zero above was not won by
        // doing nothing.
        Assert.Null(world.Bullets.GetSlot(bullets.Length - 1));
    }

    [Fact]
    public void BulletsSwitchedOnOrOffDuringThePassAreMovedByTheirSlot()
    {
        using var world = new ShotWorld();
        // The order of these calls sets the slots, since a probe made active is listed at once and
        // one made inactive is not.
        ProbeBullet gone = ProbeBullet.Make(world);
        ProbeBullet before = ProbeBullet.Make(world);
        ProbeBullet acting = ProbeBullet.Make(world);
        ProbeBullet victim = ProbeBullet.Make(world);
        ProbeBullet behind = ProbeBullet.Make(world, active: false);
        ProbeBullet ahead = ProbeBullet.Make(world, active: false);
        ProbeBullet tail = ProbeBullet.Make(world, active: false);
        gone.GameObject.SetActive(false);

        // Slots: 0 empty, 1 before, 2 acting, 3 victim. In its step the acting bullet switches the victim off, then
        // switches on three bullets: into slot 0 (behind the walk), slot 3 (ahead of it) and a new slot 4.
        acting.During = () =>
        {
            victim.GameObject.SetActive(false);
            behind.GameObject.SetActive(true);
            ahead.GameObject.SetActive(true);
            tail.GameObject.SetActive(true);
        };
        world.Frames(1);

        Assert.Same(behind, world.Bullets.GetSlot(0));
        Assert.Same(ahead, world.Bullets.GetSlot(3));
        Assert.Same(tail, world.Bullets.GetSlot(4));
        // The victim sat in slot 3 and was switched off while slot 2 was being stepped, so the
        // pass never reached it.
        Assert.Equal((1, 1, 0), (before.Moves, acting.Moves, victim.Moves));
        // Slot 0 had been passed when it was refilled, so that bullet waits for the next frame,
        // while slots 3 and 4 still lay ahead and are stepped in this one.
        Assert.Equal((0, 1, 1), (behind.Moves, ahead.Moves, tail.Moves));

        // Left in place, the action would switch the same bullets again in the second pass.
        acting.During = null;
        world.Frames(1);
        Assert.Equal((1, 2, 2), (behind.Moves, ahead.Moves, tail.Moves));
    }

    /// <summary>A bullet that counts its steps and can act in the middle of the bullet list's pass.</summary>
    private sealed class ProbeBullet : KvbBullet
    {
        public int Moves;
        public Action? During;

        public static ProbeBullet Make(ShotWorld world, bool active = true)
        {
            var obj = new GameObject("probe");
            // The object stays off until InitFisrt has run, so the probe is not listed before it
            // has its kind and its pools.
            obj.SetActive(false);
            ProbeBullet bullet = obj.AddComponent<ProbeBullet>();
            bullet.InitFisrt((int)IdWeapon.BULLET_SHIP_BLUE, world.Pools);
            obj.SetActive(active);
            return bullet;
        }

        /// <summary>
        /// The base step is not called, so a probe stays where it is. It counts before it acts, so
        /// its own step is included even if the action changes the list.
        /// </summary>
        public override void UpdateMove()
        {
            Moves++;
            During?.Invoke();
        }
    }
}
