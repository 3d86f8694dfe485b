/*
 * Checks what damage, heals and enemy contacts do to the car's armour and HP, and when the car
 * dies or continues. Amounts go in through IHealth.HP, where a positive number hurts and a
 * negative one heals. The constructor subscribes to the bus before any test body runs, so _events
 * holds the notifications in order and tests compare the whole list. Tests whose setup itself
 * raises events clear the list before the step they examine. Contact tests place a FixtureEnemy on
 * or near the car and run one frame so that the collision is handled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Game.Car;
using Game.Data;
using Game.Tests.Shots;

namespace Game.Tests.Car;

public sealed class CarDamageTests : IDisposable
{
    private readonly CarWorld _world = new();
    private readonly List<string> _events = new();

    public CarDamageTests()
    {
        _world.Bus.OnPlayerHPChange += (max, hp) => _events.Add("hp " + max + "/" + hp);
        _world.Bus.OnPlayerAmorChange += (max, amor) => _events.Add("armour " + max + "/" + amor);
        _world.Bus.OnDie += () => _events.Add("die");
        _world.Bus.UpdateJobData += job => _events.Add("job " + job);
    }

    /// <summary>
    /// The tests hit the car through the interface.
    /// </summary>
    private IHealth Health => _world.Car;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(20f, 100f, 30f, 0f, 100f)] // a hit larger than the armour empties it; the rest is dropped
    [InlineData(20f, 100f, 5f, 15f, 100f)]
    [InlineData(10f, 100f, -15f, 25f, 100f)] // a heal while armour is left raises it past its maximum
    [InlineData(0f, 90f, -15f, 0f, 100f)] // with no armour a heal goes to the HP, up to its maximum
    [InlineData(0f, 100f, 30f, 0f, 70f)]
    public void DamageAndHealsGoToTheArmourFirstAndBothBarsHearTheResult(float armour, float hp, float amount, float armourAfter, float hpAfter)
    {
        InfoParameterVehicle info = _world.Info;
        Assert.Equal(100f, info.hpMax);
        // The maximum stays at 20 in every case, so the third case ends at 25 of 20: the armour
        // heal has no upper limit, unlike the HP heal in the fourth.
        info.amorMax = 20f;
        info.amor = armour;
        info.hpCurrent = hp;

        Health.HP(amount, false);

        Assert.Equal(armourAfter, info.amor, 4);
        Assert.Equal(hpAfter, info.hpCurrent, 4);
        // Both events are raised even when only one value changed, HP first.
        Assert.Equal(new[] { "hp 100/" + hpAfter, "armour 20/" + armourAfter }, _events);
    }

    [Theory]
    [InlineData("boosting")]
    [InlineData("first bonus level")]
    [InlineData("won")]
    [InlineData("dead")]
    public void EveryAmountIsIgnoredWhileBoostingInTheFirstBonusLevelAndAfterTheWinOrDeath(string when)
    {
        StateParameterVehicle state = _world.State;
        switch (when)
        {
            case "boosting":
                state.isBoosting = true;
                break;
            case "first bonus level":
                state.isFever1 = true;
                break;
            case "won":
                _world.Car.Win();
                break;
            default:
                // The killing hit raises events of its own, which must not count against the empty
                // list expected below.
                Health.HP(500f, true);
                _events.Clear();
                break;
        }

        // Sampled after the setup because the dead case has already changed the HP. The armour of
        // 5 is there so that an amount wrongly let through would show on either value.
        float hp = _world.Info.hpCurrent;
        _world.Info.amor = 5f;

        Health.HP(30f, true);
        Health.HP(-30f, true);

        Assert.Equal(hp, _world.Info.hpCurrent);
        Assert.Equal(5f, _world.Info.amor);
        Assert.Empty(_events);
    }

    [Fact]
    public void AtZeroHpTheCarDiesOnceExplodesAndStopsSteering()
    {
        int objects = _world.Run.listObjectController.Count;

        // 100 falls to 40, then to -20, which is not raised to zero. The third hit is ignored
        // because the car is already dead, so there is one "die" and no further bar event.
        Health.HP(60f, true);
        Health.HP(60f, true);
        Health.HP(60f, true);

        Assert.Equal(new[] { "hp 100/40", "armour 0/0", "hp 100/-20", "armour 0/0", "die" }, _events);
        Assert.True(_world.State.isDie);
        Assert.False(_world.Car.canMove);
        Assert.Equal(_world.Car.Transform.Position, _world.Car.posStartTouch);
        // The explosion is the one new entry, added at the end of the run's object list.
        Assert.Equal(objects + 1, _world.Run.listObjectController.Count);
        Assert.True(_world.Run.listObjectController[^1].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(60f, 25f, true)] // from above half to below half
    [InlineData(60f, 5f, false)] // 60 % to 55 %
    [InlineData(40f, 5f, false)] // already below half
    public void AHitThatTakesTheHpBelowHalfWarnsEvenWhenTheArmourTakesIt(float hp, float damage, bool warns)
    {
        var overlay = new GameObject("hit overlay");
        overlay.SetActive(false);
        _world.Run.uiScenePlayManager!.fxOverHit = overlay;
        _world.Info.hpCurrent = hp;
        // Enough armour to absorb every hit, so the HP never changes. The warning must come from
        // the HP the hit would have left: 60 - 25 = 35 is below half of 100, 60 - 5 = 55 is not.
        _world.Info.amor = 100f;

        Health.HP(damage, true);

        Assert.Equal(warns, overlay.ActiveSelf);
        Assert.Equal(hp, _world.Info.hpCurrent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RammingAnEnemyCostsItsCrashDamageAndKillsItWithoutDropsUnlessTheCarBoosts(bool boosting)
    {
        _world.State.isBoosting = boosting;
        // Half a unit above the car is close enough to touch it within the single frame below.
        FixtureEnemy enemy = FixtureEnemy.Make(new Vector2(_world.Car.Transform.Position.X, _world.Car.Transform.Position.Y + 0.5f));
        enemy.infoParameter.crashDamage = 25f;

        _world.World.Host.RunFrames(1);

        // The second value tells whether the kill gives drops, so it equals the boosting flag. The
        // job is reported in both cases, while the HP loss of 25 and the camera shake come only
        // without a boost.
        Assert.Equal(new[] { (AbsEnemyController.KillDamage, boosting) }, enemy.Hits);
        Assert.Equal(boosting ? 100f : 75f, _world.Info.hpCurrent);
        Assert.Equal(!boosting, _world.Run.cameraFollow!.GetComponent<CameraShake>()!.IsShaking);
        Assert.Contains("job " + (int)IdJobBase.COLLIDE_ENEMIES, _events);
    }

    [Fact]
    public void InTheFirstBonusLevelEnemyContactsDoNothing()
    {
        _world.State.isFever1 = true;
        FixtureEnemy enemy = FixtureEnemy.Make(new Vector2(_world.Car.Transform.Position.X, _world.Car.Transform.Position.Y));
        enemy.infoParameter.crashDamage = 25f;

        _world.World.Host.RunFrames(1);

        // Not even the collision job is reported, unlike the contact while boosting.
        Assert.Empty(enemy.Hits);
        Assert.Empty(_events);
    }

    [Fact]
    public void AContinueKillsEveryListedEnemyWithDropsAndRestoresTheHpButNotTheArmour()
    {
        // Both stand far from the car, so the hits they record come from the continue and not from
        // a collision.
        FixtureEnemy first = FixtureEnemy.Make(new Vector2(-2f, 8f));
        FixtureEnemy second = FixtureEnemy.Make(new Vector2(2f, 8f));
        _world.Run.listEnemyController.Add(first);
        _world.Run.listEnemyController.Add(second);
        Health.HP(200f, true);
        Assert.True(_world.State.isDie);
        // Set after the death, so the continue can be seen to leave it alone; no armour event
        // follows either.
        _world.Info.amor = 5f;
        _events.Clear();

        _world.Bus.OnPlayContinues!.Invoke();

        Assert.False(_world.State.isDie);
        Assert.True(_world.Car.canMove);
        Assert.Equal(new[] { (AbsEnemyController.KillDamage, true) }, first.Hits);
        Assert.Equal(new[] { (AbsEnemyController.KillDamage, true) }, second.Hits);
        Assert.Equal(100f, _world.Info.hpCurrent);
        Assert.Equal(5f, _world.Info.amor);
        Assert.Equal(new[] { "hp 100/100" }, _events);
    }
}
