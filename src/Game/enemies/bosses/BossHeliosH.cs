using Engine.Core;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// The Helios-H: a data-driven boss flanked by two lightning-tied drones whose guns carry its slots 0 and 1. Its own
/// skill is the rocket volley; each volley also sets the drones' bursts off. It turns no gun; a pattern change
/// re-arms the drones with the new pattern's numbers; its death hides drones and bolts.
/// </summary>
public sealed class BossHeliosH : AbsBossHController, IRocketPatterns
{
    public const float FollowSpeed = 500f;

    public readonly HeliosDroneRig drones = new();

    /// <summary>Per pattern, whether the volley's drawn lanes follow the car; checked when the boss data loads.</summary>
    public Dictionary<TypePattern, InforRocketBoss> rockShoots = new();

    /// <summary>The rocket guns' muzzle flashes, by gun index.</summary>
    public GameObject?[] effectGuns = Array.Empty<GameObject?>();

    /// <summary>The drone muzzles slots 0 and 1 ride on.</summary>
    public Transform? gunLeft;
    public Transform? gunRight;

    private bool _rigged;

    public override void InitBossH()
    {
        base.InitBossH();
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

    public override void ChangePatternOverride()
    {
        base.ChangePatternOverride();
        drones.Arm(this);
    }

    public override void Die(bool canSpawnItem)
    {
        drones.Hide();
        base.Die(canSpawnItem);
    }

    public void SetUpDrone()
    {
        drones.SetUpDrone(this);
        if (_rigged)
        {
            return;
        }

        _rigged = true;
        Follow(0, drones.droneLeftSpawn?.bulletEnemyWaves?.posShot);
        Follow(1, drones.droneRightSpawn?.bulletEnemyWaves?.posShot);
    }

    public override void RocketHelios_MoreHandle() => drones.Shoot();

    public override void RocketHelios_Animation()
    {
        aniController?.Shoot(BossHeliosAniController.TrackShoot, BossHeliosAniController.INDEX_SHOOT_START, false);
        aniController?.AddShoot(BossHeliosAniController.TrackShoot, BossHeliosAniController.INDEX_SHOOT, true);
    }

    public override void RocketHelios_Effect(int indexGun)
    {
        if (indexGun >= 0 && indexGun < effectGuns.Length)
        {
            effectGuns[indexGun]?.SetActive(true);
        }
    }

    public bool FollowsPlayer(TypePattern pattern) => rockShoots.TryGetValue(pattern, out InforRocketBoss? r) && r.followingPlayer;

    protected override void OnDisable()
    {
        drones.Hide();
        base.OnDisable();
    }

    private void Follow(int slot, Transform? muzzle)
    {
        if (slot >= lstSlotAttack.Count || muzzle == null || lstSlotAttack[slot].weapon is not { } weapon)
        {
            return;
        }

        FolowObject follower = weapon.GameObject.GetComponent<FolowObject>() ?? weapon.GameObject.AddComponent<FolowObject>();
        follower.Init(muzzle, FollowSpeed, FollowSpeed);
    }
}
