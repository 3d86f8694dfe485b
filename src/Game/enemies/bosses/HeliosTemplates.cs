using System.Numerics;
using Engine.Core;
using static Game.Enemies.Bosses.BossTemplates;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Enemies.Kinds;

namespace Game.Enemies.Bosses;

/// <summary>
/// Builders of the Helios bosses and their parts: the classic Helios (lane hops, two straight guns, a rocket volley
/// at the end of each series) and the Helios-H (the data-driven engine with the rocket volley and two drone-borne
/// gun slots), each in the look of its boss id, with its two drones, the lightning bolts between them, and the pooled
/// lane warning and explosion of the rockets.
/// </summary>
public static class HeliosTemplates
{
    /// <summary>Slots of a Helios-H: 0 and 1 ride on the drones' guns, 2 is its own rocket rack.</summary>
    public const int SlotCount = 3;

    /// <summary>One Helios's look: its hit box, where its drones hang, and the colours of drones and bolts.</summary>
    public sealed record Look(Vector2 Box, Vector2 Mount, Color Drone, Color Bolt, int RocketGuns);

    public static readonly IReadOnlyDictionary<IdBoss, Look> Looks = new Dictionary<IdBoss, Look>
    {
        [IdBoss.MINI_BOSS_1] = new(new Vector2(2f, 2.6f), new Vector2(1.9f, 0.3f), Palette.Hex("#c9a25a"), Palette.Hex("#ffe07a"), 2),
        [IdBoss.BOSS_3] = new(new Vector2(2.4f, 3f), new Vector2(2.1f, 0.2f), Palette.Hex("#e8413c"), Palette.Hex("#ff9d7a"), 2),
        [IdBoss.BOSS_4] = new(new Vector2(3.2f, 2.6f), new Vector2(2.3f, -0.1f), Palette.Hex("#8ec7ff"), Palette.Hex("#9fe8ff"), 4),
        [IdBoss.BOSS_6] = new(new Vector2(3f, 2.8f), new Vector2(2.4f, 0.4f), Palette.Hex("#9b5cff"), Palette.Hex("#d79bff"), 6),
    };

    public static GameObject Classic(IdBoss id)
    {
        Look look = Looks[id];
        GameObject root = HeliosRoot(id, look, out SkeletonAnimation skeleton);
        root.AddComponent<StateBossHeliosClassic>();
        BossHelios boss = root.AddComponent<BossHelios>();
        boss.aniController = Animator(root, skeleton);
        boss.skinBreak = BossSkeletons.SkinBreak;
        boss.rocketsFollowPlayer = BossesConfig.Current.heliosRocketsFollowPlayer.TryGetValue(id, out bool follow) && follow;
        Common(root, boss, look, boss.drones);

        GameObject weaponObject = Child(root, "weapon", Vector2.Zero);
        HeliosWeaponController weapon = weaponObject.AddComponent<HeliosWeaponController>();
        GameObject guns = Child(weaponObject, "guns", Vector2.Zero);
        JunkeyJeepBulletWave wave = guns.AddComponent<JunkeyJeepBulletWave>();
        wave.idWeapon = IdWeapon.BULLET_BOSS;
        var flashes = new GameObject?[JunkeyJeepBulletWave.MuzzleCount];
        for (int j = 0; j < JunkeyJeepBulletWave.MuzzleCount; j++)
        {
            GameObject muzzle = Child(guns, "muzzle " + j, new Vector2(j == 0 ? -0.4f : 0.4f, -(look.Box.Y / 2f) + 0.1f));
            wave.listPosShot.Add(muzzle.Transform);
            flashes[j] = Flash(muzzle, look.Bolt);
        }

        wave.effectGuns = flashes;
        weapon.listWave = [wave];
        GameObject rack = Child(weaponObject, "rockets", new Vector2(0f, 0.3f));
        HeliosRocketWave rockets = rack.AddComponent<HeliosRocketWave>();
        rockets.InitOverride(BossesConfig.Current.HeliosRocket(id), 0, boss);
        weapon.waveRocket = rockets;
        boss.weaponController = weapon;
        return root;
    }

    public static GameObject HeliosH(IdBoss id)
    {
        Look look = Looks[id];
        GameObject root = HeliosRoot(id, look, out SkeletonAnimation skeleton);
        root.AddComponent<StateBossHelios>();
        BossHeliosH boss = root.AddComponent<BossHeliosH>();
        root.AddComponent<BossHMoveController>();
        boss.aniController = Animator(root, skeleton);
        boss.skinBreak = BossSkeletons.SkinBreak;
        boss.infoAttack = BossesConfig.Current.Attack(id);
        boss.rockShoots = BossesConfig.Current.RockShoots(id);
        Common(root, boss, look, boss.drones);

        AddHurt(root, boss, id);

        for (int slot = 0; slot < SlotCount; slot++)
        {
            GameObject weaponObject = Child(root, "slot " + slot, new Vector2((slot - 1) * 0.8f, -0.8f));
            boss.lstSlotAttack.Add(new SlotAttack { weapon = weaponObject.AddComponent<BossWeaponController>() });
        }

        var flashes = new GameObject?[look.RocketGuns];
        for (int g = 0; g < look.RocketGuns; g++)
        {
            float x = (g - ((look.RocketGuns - 1) / 2f)) * (look.Box.X / look.RocketGuns);
            flashes[g] = Flash(Child(root, "rocket gun " + g, new Vector2(x, 0.4f)), look.Bolt);
        }

        boss.effectGuns = flashes;
        return root;
    }

    /// <summary>The pooled rocket warning and its explosion, added to the run's other-object templates.</summary>
    public static Template?[] WithRocketWarnings(Template?[] list)
    {
        list[(int)IdObjIngame.WARNING_ROCKET_BOSS] = new Template(nameof(IdObjIngame.WARNING_ROCKET_BOSS), Warning);
        list[(int)IdObjIngame.EXPLOSION_ROCKET_BOSS] = HitEffectTemplates.Explode(RunSceneConfig.Current.explode);
        return list;
    }

    private static GameObject Warning()
    {
        var root = new GameObject(nameof(IdObjIngame.WARNING_ROCKET_BOSS));
        root.SetActive(false);
        SpriteRenderer look = root.AddComponent<SpriteRenderer>();
        look.Sprite = BossSkeletons.Picture(ArtNames.WarningLane, new Vector2(1.2f, 1.2f));
        look.Color = new Color(1f, 0.3f, 0.2f, 0.85f);
        look.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        look.SortingOrder = 9;
        root.AddComponent<WarningMissileBoss>().spriteWarning = look;
        return root;
    }

    private static GameObject HeliosRoot(IdBoss id, Look look, out SkeletonAnimation skeleton)
    {
        BossSkeletons.EnsureRegistered();
        return Root(id, look.Box, BossSkeletons.HeliosName(id), out skeleton);
    }

    private static BossHeliosAniController Animator(GameObject root, SkeletonAnimation skeleton)
    {
        BossHeliosAniController ani = Turns(root.AddComponent<BossHeliosAniController>(), skeleton);
        ani.shoot = [BossSkeletons.ShootStart, BossSkeletons.Shoot, BossSkeletons.ShootEnd];
        return ani;
    }

    /// <summary>What both Helios kinds carry: the shield, the low-HP smoke, the drone mounts, the bolt starts and the drone and bolt templates.</summary>
    private static void Common(GameObject root, AbsBossController boss, Look look, HeliosDroneRig rig)
    {
        AddShield(root, boss, (look.Box.X / 2f) + 0.4f);
        boss.effectLowHp = Effect(root, "low hp", ArtNames.FxSmoke, new Vector2(0.4f, 0.4f), 1.3f);
        rig.posDroneLeft = Child(root, "drone mount left", new Vector2(-look.Mount.X, look.Mount.Y)).Transform;
        rig.posDroneRight = Child(root, "drone mount right", look.Mount).Transform;
        rig.posConnectDrone1 = Child(root, "bolt start left", new Vector2(-look.Box.X * 0.35f, look.Mount.Y)).Transform;
        rig.posConnectDrone2 = Child(root, "bolt start right", new Vector2(look.Box.X * 0.35f, look.Mount.Y)).Transform;
        string name = root.Name;
        rig.droneLeft = new Template(name + " drone left", () => Drone(name + " drone left", look, 1f));
        rig.droneRight = new Template(name + " drone right", () => Drone(name + " drone right", look, -1f));
        rig.lightningBolt = new Template(name + " bolt", () => Bolt(name + " bolt", look.Bolt));
    }

    /// <summary>A drone: the boss's drone picture in its colour, a muzzle under it angled a little toward the middle, and the bolt's end point on its inner side.</summary>
    private static GameObject Drone(string name, Look look, float side)
    {
        var root = new GameObject(name) { Tag = StringHelper.TAG_ENEMY };
        root.SetActive(false);
        SpriteRenderer body = root.AddComponent<SpriteRenderer>();
        body.Sprite = BossSkeletons.Picture(ArtNames.BossDrone, new Vector2(1.1f, 1.1f));
        body.Color = look.Drone;
        body.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        body.SortingOrder = 3;
        DroneBoss drone = root.AddComponent<DroneBoss>();
        drone.posConnectMainBoss = Child(root, "bolt end", new Vector2(side * 0.4f, 0f));
        GameObject muzzle = Child(root, "muzzle", new Vector2(0f, -0.5f));
        DroneBossWave gun = muzzle.AddComponent<DroneBossWave>();
        gun.idWeapon = IdWeapon.BULLET_BOSS;
        gun.m_bulletSpeed = 6f;
        gun.rotate = 180f - (side * 8f);
        gun.posShot = muzzle.Transform;
        gun.effectGun = Flash(muzzle, look.Bolt);
        drone.bulletEnemyWaves = gun;
        return root;
    }

    /// <summary>The lightning between the boss and a drone: a jagged bolt in the boss's colour, redrawn often so it crackles.</summary>
    private static GameObject Bolt(string name, Color colour)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        LightningBolt bolt = root.AddComponent<LightningBolt>();
        bolt.Segments = 7;
        bolt.Jitter = 0.18f;
        bolt.Interval = 0.06f;
        bolt.Width = 0.05f;
        bolt.GlowWidth = 0.2f;
        bolt.Color = colour;
        bolt.GlowColor = colour.WithAlpha(0.35f);
        bolt.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        bolt.SortingOrder = 1;
        return root;
    }
}
