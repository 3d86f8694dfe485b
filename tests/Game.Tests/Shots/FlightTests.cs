/*
 * Checks how bullets steer, swing, grow and look over many frames. Tests that need particular
 * flight settings go through Start, which passes the Shot call in from the test, and the others
 * use ShotWorld.Fire. Headings are in degrees, with 0 up and positive angles turning
 * counter-clockwise. Expected values follow from rate times frames over 60, except for the area
 * bullet's growth, which goes by frames alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Shots;

public sealed class FlightTests : IDisposable
{
    private readonly ShotWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AHomingBulletTurnsTheShorterWayAtItsRateAndFliesStraightOnceItsTargetIsGone()
    {
        var target = new GameObject("target");
        // The target is so far off that the bullet's own travel hardly shifts the bearing: 4 units
        // in two seconds against 1000 is under a quarter of a degree.
        target.Transform.Position = new Vector3(-1000f, 0f, 0f);
        KvbBullet bullet = Start(IdWeapon.BULLET_HOMMING, b => b.Shot(2f, 0f, 0f, 0f, true, target.Transform, 60f, false, 0f, 0f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Y));

        // The target lies to the left, a quarter turn counter-clockwise: 60 degrees a second gets there in 1.5 s.
        _world.Frames(30);
        Assert.Equal(30f, bullet.transform.Rotation, 1);
        // With 120 frames run, two seconds have passed, half a second more than the turn needs, so
        // the bullet must have settled near 90 and not turned past it.
        _world.Frames(90);
        Assert.InRange(bullet.transform.Rotation, 88f, 92f);

        // A target that is switched off counts as gone, and from then on the heading must not
        // change at all.
        target.SetActive(false);
        float heading = bullet.transform.Rotation;
        _world.Frames(30);
        Assert.Equal(heading, bullet.transform.Rotation);
    }

    [Fact]
    public void ASwingingBulletSwaysAroundItsTurningBaseAngle()
    {
        // A swing range of 60 means 30 degrees to either side of the base angle, here 0.
        KvbBullet swing = Start(IdWeapon.BULLET_SHIP_BLUE, b => b.Shot(2f, 0f, 0f, 0f, false, null, 0f, true, 20f, 60f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Y));
        // This one has a swing range and a turn rate of 30 but a swing speed of 0. After two
        // seconds its base angle would be 10 + 60 = 70, yet the rotation must still read 10.
        KvbBullet still = Start(IdWeapon.BULLET_SHIP_BLUE, b => b.Shot(2f, 10f, 0f, 30f, false, null, 0f, true, 0f, 60f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Y));
        float lowest = 0f;
        float highest = 0f;
        for (int i = 0; i < 120; i++)
        {
            _world.Frames(1);
            lowest = MathF.Min(lowest, swing.transform.Rotation);
            highest = MathF.Max(highest, swing.transform.Rotation);
        }

        Assert.InRange(lowest, -30.01f, -25f);
        Assert.InRange(highest, 25f, 30.01f);

        // Without a swing speed only the turn rate moves the base angle, and nothing writes the heading.
        Assert.Equal(10f, still.transform.Rotation, 3);
    }

    [Fact]
    public void TheCarsBulletLooksFollowItsGunSet()
    {
        Sprites.Register(Sprite.FromShape("rapid blue", ShapeKind.Rectangle, Vector2.One));
        Sprites.Register(Sprite.FromShape("homing blue", ShapeKind.Circle, Vector2.One));
        DataController root = DataController.instance!;
        root.dataResource = new DataResource();
        root.UserProfile = root.GameObject.AddComponent<UserProfileController>();
        root.dataResource.spriteGuns[IndexGunSet.RAPID] = new() { [IdWeapon.BULLET_SHIP_BLUE] = "rapid blue" };
        root.dataResource.spriteGuns[IndexGunSet.HOMING] = new() { [IdWeapon.BULLET_SHIP_BLUE] = "homing blue" };
        // The picture names are filled in before this call, and both come before the first shot,
        // because a bullet takes its look when it is fired.
        root.dataResource.OnDeserializeGunSet();
        var rapid = (ShipBullet)_world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f, owner: FixtureCar.Make(new Vector2(9f, 9f), IndexGunSet.RAPID));
        var homing = (ShipBullet)_world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f, owner: FixtureCar.Make(new Vector2(-9f, 9f), IndexGunSet.HOMING));
        // This gun set has no entry in spriteGuns, unlike the two before it.
        var aoe = (ShipBullet)_world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f, owner: FixtureCar.Make(new Vector2(0f, 9f), IndexGunSet.AOE));
        var ownerless = (ShipBullet)_world.Fire(IdWeapon.BULLET_SHIP_BLUE, Vector2.Zero, 0f);

        Assert.Equal("rapid blue", rapid.mSpriteBullet!.Sprite!.Name);
        Assert.Equal("homing blue", homing.mSpriteBullet!.Sprite!.Name);
        Assert.NotNull(homing.shipController);
        Assert.Null(ownerless.shipController);
        Assert.Equal(Sprites.Placeholder, ownerless.mSpriteBullet!.Sprite);

        // A gun set the art asset names no picture for keeps the bullet's own.
        Assert.Equal(Sprites.Placeholder, aoe.mSpriteBullet!.Sprite);
    }

    /// <summary>
    /// The same sizes are expected at both scales, while the distance shrinks with the scale: 9.5
    /// units at full speed and 0.95 at a tenth.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void AnAreaBulletGrowsPerFrameWhateverTheTimeScale(float timeScale)
    {
        Time.TimeScale = timeScale;
        KvbBullet bullet = _world.Fire(IdWeapon.BULLET_AOE, Vector2.Zero, 0f, speed: 6f);
        Assert.Equal(0.3f, bullet.transform.LocalScale.X, 4);

        _world.Frames(35);
        // Growth is 0.01 a frame, so 35 frames add 0.35 to the starting 0.3.
        Assert.Equal(0.65f, bullet.transform.LocalScale.X, 3);
        _world.Frames(60);

        // Sixty more frames would give 1.25 if growth went on. It stops once 1 is reached, and the
        // upper bound leaves room for one step beyond.
        Assert.InRange(bullet.transform.LocalScale.X, 1f, 1.0101f);
        Assert.Equal(6f * timeScale * 95f / 60f, bullet.transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(IdWeapon.BULLET_SHIP_BLUE, typeof(ShipBullet))]
    [InlineData(IdWeapon.BULLET_SHIP_PINK, typeof(ShipBullet))]
    [InlineData(IdWeapon.BULLET_RAPID, typeof(ShipBullet))]
    [InlineData(IdWeapon.BULLET_PIERCING, typeof(PiercingBullet))]
    [InlineData(IdWeapon.BULLET_AOE, typeof(AoeBullet))]
    [InlineData(IdWeapon.BULLET_HOMMING, typeof(ShipBullet))]
    public void EveryCarBulletKindHasATemplateOfItsKindThatReturnsToItsOwnPool(IdWeapon kind, Type component)
    {
        KvbBullet bullet = _world.Fire(kind, Vector2.Zero, 0f);
        // IsType asks for the exact class, so a derived bullet would not pass for a ShipBullet.
        Assert.IsType(component, bullet);
        Assert.Equal((int)kind, bullet.id);
        Assert.Equal(Game.Core.StringHelper.TAG_WEAPON, bullet.GameObject.Tag);
        Assert.NotNull(bullet.GetComponent<Engine.Physics.Collider2D>());

        bullet.GameObject.SetActive(false);
        Assert.Equal(1, _world.Stored(kind));
    }

    [Fact]
    public void APlainBulletFollowsATurnOrAParentGivenMidFlightAndStopsWhenSwitchedOff()
    {
        KvbBullet bullet = Start(IdWeapon.BULLET_SHIP_BLUE, b => b.Shot(3f, 0f, 0f, 0f, false, null, 0f, false, 0f, 0f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Y));
        _world.Frames(60);
        Assert.Equal(new Vector2(0f, 3f), Flat(bullet.transform.Position), Close);

        // Turned a quarter to the left by something else, it flies on along its new heading.
        bullet.transform.Rotation = 90f;
        _world.Frames(60);
        Assert.Equal(new Vector2(-3f, 3f), Flat(bullet.transform.Position), Close);

        // Put on a parent, it flies on and rides along with it.
        var carrier = new GameObject("carrier");
        carrier.Transform.Position = new Vector3(10f, 0f, 0f);
        bullet.transform.SetParent(carrier.Transform);
        _world.Frames(60);
        carrier.Transform.Position = new Vector3(10f, 1f, 0f);
        // Taking the parent leaves the bullet at (-3, 3) in the world. It flies 3 further left to
        // (-6, 3), and the carrier's step up by 1 lifts it to (-6, 4).
        Assert.Equal(new Vector2(-6f, 4f), Flat(bullet.transform.Position), Close);

        bullet.GameObject.SetActive(false);
        Vector3 stopped = bullet.transform.Position;
        _world.Frames(10);
        Assert.Equal(stopped, bullet.transform.Position);
    }

    /// <summary>
    /// Positions gather rounding error over many frames, so points closer than 0.001 count as
    /// equal. The hash is constant because values that compare equal must share one.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f, _ => 0);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Switches the bullet on before the shot is given, so it is already listed when the flight
    /// settings arrive.
    /// </summary>
    private KvbBullet Start(IdWeapon kind, Action<KvbBullet> shot)
    {
        KvbBullet bullet = _world.Pools.SpawnBullet((int)kind)!;
        bullet.GameObject.SetActive(true);
        shot(bullet);
        return bullet;
    }
}
