/*
 * Fires the car's bullet waves in a built run and checks how many bullets appear, where they start
 * and which way they point. A test adjusts the car's stats, picks a wave by normal or advance
 * weapon and slot, calls Shoot, and reads the result from the shared bullet list. Some tests call
 * SetBullet between the stat change and the shot. Bullets stay in that list while active, so a
 * second volley can be told apart only if the first is switched off or was empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Shots;
using Game.Tests.Shots;

namespace Game.Tests.Car;

public sealed class CarWaveTests : IDisposable
{
    /// <summary>
    /// Slots number the car's guns: 0 is the main gun and 1 the left; the right gun is slot 2 and
    /// is written as a number below.
    /// </summary>
    private const int MainSlot = 0;
    private const int LeftSlot = 1;

    private readonly CarWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Columns are the bullet count, the muzzle indices used and the fan angles in degrees. Odd
    /// counts take muzzles from 6 up, even counts from 0 up. Angles are 12 degrees apart and
    /// centred on 0, starting at -6 x (count - 1): four bullets start at -18 and go on to -6, 6 and
    /// 18.
    /// </summary>
    public static TheoryData<int, int[], float[]> MainLayouts => new()
    {
        { 1, [6], [0f] },
        { 2, [0, 1], [-6f, 6f] },
        { 3, [6, 7, 8], [-12f, 0f, 12f] },
        { 4, [0, 1, 2, 3], [-18f, -6f, 6f, 18f] },
        { 5, [6, 7, 8, 9, 10], [-24f, -12f, 0f, 12f, 24f] },
        { 6, [0, 1, 2, 3, 4, 5], [-30f, -18f, -6f, 6f, 18f, 30f] },

        // Past the layouts (a top row plus bonuses): the 6-bullet layout.
        { 7, [0, 1, 2, 3, 4, 5], [-30f, -18f, -6f, 6f, 18f, 30f] },
        { 9, [0, 1, 2, 3, 4, 5], [-30f, -18f, -6f, 6f, 18f, 30f] },
    };

    [Theory]
    [MemberData(nameof(MainLayouts))]
    public void TheMainGunFiresFromTheMuzzlesOfItsCountStraightAndTheAreaSetFansThemFromTheCentreMuzzle(int count, int[] muzzles, float[] fan)
    {
        using LogCapture log = Log.Capture();
        MainGunBulletWave main = _world.Wave(false, MainSlot);
        // The count is reached through the power-up bonus, which is how 7 and 9 can be asked for
        // whatever the table row holds.
        _world.SetMainCount(count);

        main.Shoot();
        List<KvbBullet> straight = _world.Listed();
        // Compared with the number of muzzles, not with count, because 7 and 9 still fire six
        // bullets.
        Assert.Equal(muzzles.Length, straight.Count);
        for (int i = 0; i < muzzles.Length; i++)
        {
            // Matching by index works because the list is read in slot order, which in a fresh run
            // is firing order.
            Assert.Equal(_world.Muzzle(MainSlot, muzzles[i]), straight[i].transform.Position);
            Assert.Equal(0f, straight[i].transform.Rotation, 3);
            Assert.Equal(_world.Info.damageMainGun, straight[i].damage);
        }

        foreach (KvbBullet bullet in straight)
        {
            // Clears the first volley from the bullet list; otherwise the next reading would hold
            // both volleys.
            bullet.GameObject.SetActive(false);
        }

        // The wave takes up the new gun set at its next shot, with no SetBullet in between.
        _world.Info.idGunAdvance = IndexGunSet.AOE;
        main.Shoot();
        List<KvbBullet> fanned = _world.Listed();
        Assert.Equal(fan.Length, fanned.Count);
        for (int i = 0; i < fan.Length; i++)
        {
            Vector3 own = _world.Muzzle(MainSlot, muzzles[i]);
            // A fanned bullet starts at the X of the centre muzzle, 6, but keeps the Y of the
            // muzzle it would have used when firing straight.
            Assert.Equal(new Vector3(_world.Muzzle(MainSlot, 6).X, own.Y, 0f), fanned[i].transform.Position);
            Assert.Equal(fan[i], fanned[i].transform.Rotation, 3);
        }

        // The wave fires twice with an oversized count, yet the message is expected once.
        Assert.Equal(count > 6 ? 1 : 0, log.Count("muzzle layouts stop at 6"));
    }

    [Fact]
    public void AnAreaSideShotOfTwoFromTheLeftGunFansAroundItsOutwardAngle()
    {
        _world.Info.idGunAdvance = IndexGunSet.AOE;
        _world.Info.levelSideGun = 4;
        _world.Info.angleSideGun = 10f;
        // Makes sure side level 4 really gives two bullets, since the angles below hold for a
        // pair.
        Assert.Equal(2, _world.Info.GetNumberBullet(LeftSlot));
        MainGunBulletWave left = _world.Wave(false, LeftSlot);
        left.SetBullet();

        left.Shoot();

        List<KvbBullet> bullets = _world.Listed();
        // The pair is spread 4 degrees to either side of the gun's own angle: 10 - 4 = 6 and 10 +
        // 4 = 14. Rounding removes float noise before the exact comparison.
        Assert.Equal(new[] { 6f, 14f }, bullets.Select(b => MathF.Round(b.transform.Rotation, 3)));
        Assert.All(bullets, b => Assert.Equal(_world.Muzzle(LeftSlot, 6).X, b.transform.Position.X));
        Assert.True(left.effectGuns[0].ActiveSelf);
    }

    [Fact]
    public void ACarWithoutSideGunsFiresNoSideBulletsAndLeavesItsSideFlashesAsTheyAre()
    {
        Assert.Equal(0, _world.Info.GetNumberBullet(LeftSlot));
        MainGunBulletWave left = _world.Wave(false, LeftSlot);
        MainGunBulletWave right = _world.Wave(false, 2);
        // One flash is switched on and the other left off, so a shot that wrongly turned flashes
        // on or off would show on one of the two sides.
        left.effectGuns[0].SetActive(true);

        left.Shoot();
        right.Shoot();

        Assert.Empty(_world.Listed());
        Assert.True(left.effectGuns[0].ActiveSelf);
        Assert.False(right.effectGuns[0].ActiveSelf);
    }

    [Fact]
    public void APiercingBurstOfFourFormsAChevronAroundTheCentreMuzzleWhoseMiddleLeads()
    {
        _world.Info.idGunAdvance = IndexGunSet.PIERCING;
        MainGunBulletWave advance = _world.Wave(true, MainSlot);
        advance.SetBullet();
        // Set after SetBullet, so the burst size under test is 4 whatever count the set-up left.
        advance.m_bulletNum = 4;

        advance.Shoot();

        List<KvbBullet> bullets = _world.Listed();
        Assert.All(bullets, b => Assert.Equal((int)IdWeapon.BULLET_PIERCING, b.id));
        float centre = _world.Muzzle(MainSlot, 6).X;
        // Sideways offsets are 0.3 apart around the centre muzzle, so four bullets start at -1.5 x
        // 0.3 = -0.45. The forward offsets are added to the Y of muzzles 0 to 3, putting the
        // middle two 0.1 ahead.
        float[] dx = [-0.45f, -0.15f, 0.15f, 0.45f];
        float[] dy = [0f, 0.1f, 0.1f, 0f];
        Assert.Equal(4, bullets.Count);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(centre + dx[i], bullets[i].transform.Position.X, 4);
            Assert.Equal(_world.Muzzle(MainSlot, i).Y + dy[i], bullets[i].transform.Position.Y, 4);
            Assert.Equal(0f, bullets[i].transform.Rotation, 3);
        }
    }

    [Fact]
    public void AHomingBurstWithNoEnemyAndNoBossSendsNoRocketButAnEnemyOnTheRoadDrawsThem()
    {
        _world.Info.idGunAdvance = IndexGunSet.HOMING;
        MainGunBulletWave advance = _world.Wave(true, MainSlot);
        advance.SetBullet();

        advance.Shoot();
        Assert.Empty(_world.Listed());

        FixtureEnemy enemy = FixtureEnemy.Make(new Vector2(0f, 5f));
        // The same wave fires again without a new set-up, so the target must be looked for at the
        // moment of the shot.
        _world.Run.listEnemyController.Add(enemy);
        advance.Shoot();
        List<KvbBullet> rockets = _world.Listed();
        Assert.Equal(_world.Info.advanceMainGunCount, rockets.Count);
        Assert.All(rockets, r => Assert.Equal((int)IdWeapon.BULLET_HOMMING, r.id));
        // Adding 80 turns the allowed rotations, -80 to 79 degrees, into one range from 0 to 159,
        // so the check does not have to deal with angles on both sides of zero.
        Assert.All(rockets, r => Assert.InRange(KvbUtil.Get360Angle(r.transform.Rotation + 80f), 0f, 159f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoCarWaveFiresInEitherBonusLevel(bool fever1)
    {
        if (fever1)
        {
            _world.State.isFever1 = true;
        }
        else
        {
            _world.State.isFever2 = true;
        }

        // Gives the side slots bullets to fire, so an empty list is due to the bonus level and not
        // to missing side guns.
        _world.Info.levelSideGun = 4;
        for (int slot = 0; slot < 3; slot++)
        {
            _world.Wave(false, slot).Shoot();
            _world.Wave(true, slot).Shoot();
        }

        Assert.Empty(_world.Listed());
    }

    [Fact]
    public void ACarBulletWhoseGunSetHasNoPictureKeepsItsOwnRatherThanTheMissingArtSquare()
    {
        _world.World.Root.dataResource!.spriteGuns[_world.Info.idGunAdvance] = new() { [IdWeapon.BULLET_SHIP_BLUE] = "no such picture" };
        ObjectPooling<KvbBullet> pool = _world.Run.poolManager!.dicPoolBullet[(int)IdWeapon.BULLET_SHIP_BLUE];
        IndexGunSet gunSet = _world.Run.shipController!.infoParameterShip.idGunAdvance;
        RunData.Art.spriteGuns[gunSet] = new() { [IdWeapon.BULLET_SHIP_BLUE] = "a picture the art book lacks" };
        // Takes a bullet from the pool, gives it a recognisable sprite and stores it back, so that
        // the coming shot reuses this very object.
        var next = (ShipBullet)pool.New()!;
        Sprite own = Sprite.FromShape(ArtNames.Bullet((int)IdWeapon.BULLET_SHIP_BLUE), ShapeKind.Rectangle, Vector2.One);
        next.mSpriteBullet!.Sprite = own;
        pool.Store(next);

        _world.Wave(false, MainSlot).Shoot();

        // Proves the shot used the prepared bullet; without that, the sprite check after it would
        // say nothing.
        Assert.Same(next, Assert.Single(_world.Listed()));
        Assert.Same(own, next.mSpriteBullet.Sprite);
    }

    [Fact]
    public void AWaveWhoseOwnerIsNotTheCarIsNotSetUp()
    {
        using LogCapture log = Log.Capture();
        // The wave sits on a plain object with no car. Init then logs once and leaves isInit
        // false, and the Shoot that follows must do nothing instead of failing.
        var wave = new GameObject("wave").AddComponent<MainGunBulletWave>();

        wave.Init(_world.Run, 0);
        wave.Shoot();

        Assert.False(wave.isInit);
        Assert.Empty(_world.Listed());
        Assert.Equal(1, log.Count("needs the player's car as its owner"));
    }
}
