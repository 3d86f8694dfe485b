/*
 * Follows the dragon of the second fever from its delayed arrival through its laser to its
 * departure, and checks the crackle line's texture tiling and range on loose objects. The run
 * tests begin with StartFever2 and measure time from there: the dragon shows after about two
 * seconds, and its laser starts once timeAppear has passed as well. The fever is cut short through
 * ResetItemInUpdate, so the tests do not wait for its full length.
 */
using System.Numerics;
using Engine.Core;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Tests.Car;

public sealed class DragonTests : IDisposable
{
    private readonly FeverWorld _world = new();

    public void Dispose() => _world.Dispose();

    private DragonFever2Controller Dragon => _world.Car.dragonFever2Controller!;

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 2f)]
    public void TheCracklesTilingFollowsItsTextureAndATextureOfNoHeightKeepsOneCopy(int height, float tilesPerUnit)
    {
        // With a height of 50 the line repeats 2 tiles per unit, so a length of 5 needs 10 copies.
        // A height of 0 gives a rate of 0, and TilesFor must still answer 1.
        var obj = new GameObject("crackle");
        Lightning lightning = obj.AddComponent<Lightning>();
        lightning.line = obj.AddComponent<Engine.Rendering.TexturedLineRenderer>();
        lightning.line.Texture = new Engine.Rendering.Texture("bolt", 8, height);
        lightning.UpdateObjectTexture(5f);
        Assert.Equal(tilesPerUnit, lightning.line.TilesPerUnit);
        Assert.Equal(height == 0 ? 1f : 10f, lightning.line.TilesFor(5f));
    }

    /// <summary>
    /// Puts the car into the second fever and confirms it took. The 30-second limit is set before
    /// the pick-up is taken and is far longer than the tests run, so the fever does not run out by
    /// itself.
    /// </summary>
    private void StartFever2()
    {
        _world.Profile.UnlockPickUp((int)IdPickUp.FEVER_2);
        _world.Run.gameSpeed = 2f;
        _world.Car.infoParameterShip.maxTimeFever2 = 30f;
        _world.Take(IdItemInGame.FEVER);
        Assert.True(_world.Car.stateParameterShip.isFever2);
    }

    [Fact]
    public void TheDragonComesTwoSecondsInItsLaserAfterItsAppearanceAndBothLeaveAtTheEndOnce()
    {
        StartFever2();
        // The checks at 1.9 and 2.1 seconds bracket the arrival.
        _world.Seconds(1.9f);
        Assert.False(Dragon.dragonObject!.ActiveSelf);
        _world.Seconds(0.2f);
        Assert.True(Dragon.dragonObject.ActiveSelf);
        Assert.False(Dragon.lazerDragon!.isInit);
        _world.Seconds(Dragon.timeAppear);
        Assert.True(Dragon.lazerDragon.isInit);

        // The beam grows half a unit a frame to 12 units above its start.
        _world.Frames(30);
        Lazer laser = Dragon.lazerDragon;
        // Growing 12 units at half a unit a frame takes 24 frames, so after 30 the beam must be
        // standing at its limit.
        Assert.Equal(laser.f_PositionStartY + Lazer.MAX_DISTANCE_LAZER, laser.f_PositionEndY, 3);

        var ends = new List<IdBonusLevel>();
        // Subscribed before the reset and read two frames after it, so a second end event would
        // show as an extra entry.
        _world.Bus.OnEndBonusLevel += ends.Add;
        _world.Buffs.ResetItemInUpdate();
        _world.Frames(2);
        Assert.Equal(new[] { IdBonusLevel.FEVER2 }, ends);
        Assert.False(laser.isInit);
        Assert.False(laser.GameObject.ActiveSelf);
        _world.Seconds(Dragon.timeDisappear + 0.05f);
        Assert.False(Dragon.dragonObject.ActiveSelf);
    }

    [Fact]
    public void AnEnemyAnywhereUnderTheDrawnBeamIsBurntOncePerFireRate()
    {
        StartFever2();
        _world.Seconds(2.1f + Dragon.timeAppear);
        _world.Frames(30);
        Lazer laser = Dragon.lazerDragon!;
        Vector3 mouth = laser.Transform.Position;

        // Between 10 and 12 units up: the beam is drawn through it, so it is hit.
        AbsEnemyController enemy = _world.Enemy(new Vector2(mouth.X, mouth.Y + 11f));
        // Plenty of health keeps the enemy alive, so the damage can be read as an exact
        // difference.
        enemy.infoParameter.hp = enemy.infoParameter.hpMax = 10000f;
        laser.f_TempTimeCountDown = 0f;
        // Covers one fire interval plus a frame of margin: a rate of 0.25 seconds would give 15 +
        // 1 = 16 frames. Exactly one hit must fall inside it.
        int frames = (int)MathF.Ceiling(laser.m_FireRate * 60f) + 1;
        _world.Frames(frames);
        Assert.Equal(10000f - laser.m_Damage, enemy.infoParameter.hp);
        // The drawn beam now stops where it meets the car's box.
        Assert.InRange(laser.lineRen!.GetPosition(1).Y, enemy.Transform.Position.Y - 1f, enemy.Transform.Position.Y);
    }

    [Fact]
    public void AFeverTwoOverBeforeTheDragonsCallBringsNoDragon()
    {
        StartFever2();
        // Half a second in, the dragon is still to come. The wait after the reset runs past the
        // two-second mark, so a call left pending would show itself.
        _world.Frames(30);
        _world.Buffs.ResetItemInUpdate();
        _world.Seconds(2.5f);
        Assert.False(Dragon.dragonObject!.ActiveSelf);
        Assert.False(Dragon.lazerDragon!.isInit);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    public void TheCrackleNeverDividesByAFlatOrDownwardBeam(float rotation, bool capsAtTheTop)
    {
        var obj = new GameObject("crackle");
        Lightning lightning = obj.AddComponent<Lightning>();
        obj.Transform.Rotation = rotation;
        _world.Frames(200);
        float range = lightning.Range();
        // A flat beam has no upward part to divide by, which would yield infinity or NaN; the
        // finite check catches both before the range is compared.
        Assert.True(float.IsFinite(range) && range >= 0f, "range " + range);
        if (capsAtTheTop)
        {
            Assert.True(range < Lightning.MaxRange);
        }
        else
        {
            // At 90 and 180 degrees the beam never climbs to the top, so the range falls back to
            // its maximum.
            Assert.Equal(Lightning.MaxRange, range, 3);
        }
    }
}
