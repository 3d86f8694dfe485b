using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// The classic Helios: a lane-hopping boss flanked by two lightning-tied drones. It announces itself, turns no gun,
/// and fights at its stops: every stop its drones fire a burst and its guns a series straight down the road; the stop
/// that ends a series launches its rocket volley too. A pattern change re-arms the drones with the new pattern's
/// numbers; its death hides drones and bolts.
/// </summary>
public sealed class BossHelios : AbsBossController, IRocketPatterns
{
    public readonly HeliosDroneRig drones = new();

    /// <summary>Whether the volley's drawn lanes follow the car.</summary>
    public bool rocketsFollowPlayer;

    public HeliosWeaponController? HeliosWeapon => weaponController as HeliosWeaponController;

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);

        // The guns fire straight down the road.
        m_AngleGun = 180f;
        AudioAssistant.Shot(StringHelper.SOUND_BOSS2_APPEAR);
        SetUpDrone();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        drones.UpdateFrame();
    }

    public override void HanderGunDirection()
    {
    }

    public override void ChangePattern()
    {
        base.ChangePattern();
        drones.Arm(this);
    }

    public override void Die(bool canSpawnItem)
    {
        base.Die(canSpawnItem);
        drones.Hide();
    }

    public void SetUpDrone() => drones.SetUpDrone(this);

    /// <summary>The drones' bursts.</summary>
    public void ShootNormalBullet() => drones.Shoot();

    public bool FollowsPlayer(TypePattern pattern) => rocketsFollowPlayer;

    protected override void OnDisable()
    {
        drones.Hide();
        base.OnDisable();
    }
}
