using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Core;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// Builds the one car template every car of a run is made from (the car id picks the picture and the stats): an
/// inactive object tagged "Player" with its own box, the nitro's larger box and the shield's circle (both off), the
/// car component, the 33 muzzle points, the bonus gun's points and the drone mounts, the buff manager, the lane
/// timer, the gun pieces with their recoil, the body, and the normal and advance weapons with their waves and
/// flashes. The chosen values are in <see cref="CarConfig"/>.
/// </summary>
public static class CarTemplate
{
    public const string GunClip = "shoot";

    /// <summary>Sorting orders in the player layer: shadow, body, then the gun pieces above it.</summary>
    public const int OrderShadow = -1;
    public const int OrderPlinth = 1;
    public const int OrderHead = 2;
    public const int OrderSign = 3;

    /// <summary>The shadow falls a little to the right and down.</summary>
    public const float ShadowOffset = 0.08f;

    /// <summary>The dragon spreads its wings well beyond the car.</summary>
    public const float DragonScale = 1.5f;

    public static Template Build(CarConfig config) => new("car", () => BuildCar(config));

    /// <summary>The crash's camera-shake preset, under its name; registering it again replaces it.</summary>
    public static void RegisterShake(CarShakeConfig shake)
    {
        if (!string.IsNullOrEmpty(shake.name) && shake.duration > 0f)
        {
            CameraShake.RegisterPreset(shake.name, Math.Max(0f, shake.amplitude), Math.Max(0f, shake.frequency), shake.duration, Math.Max(0f, shake.falloff));
        }
    }

    private static GameObject BuildCar(CarConfig config)
    {
        var root = new GameObject("car") { Tag = StringHelper.TAG_PLAYER };
        root.SetActive(false);

        // The car's own box comes first: the car and its lane timer take the first box as theirs.
        root.AddComponent<BoxCollider2D>().Size = Size(config.box);
        BoxCollider2D big = root.AddComponent<BoxCollider2D>();
        big.Size = Size(config.bigBox);
        big.Enabled = false;
        CircleCollider2D shield = root.AddComponent<CircleCollider2D>();
        shield.Radius = config.shieldRadius;
        shield.Enabled = false;

        RedVehicleController car = root.AddComponent<RedVehicleController>();
        car.mBigCollider = big;
        car.mColliderShield = shield;
        car.speedMoveTopDown = config.speedMoveTopDown;

        PublicInfoVehicle info = root.AddComponent<PublicInfoVehicle>();
        for (int slot = 0; slot < CarConfig.Slots; slot++)
        {
            float[][] points = slot < config.muzzles.Length ? config.muzzles[slot] : [];
            for (int i = 0; i < CarConfig.PointsPerSlot; i++)
            {
                info.listTransPointAttack.Add(Child(root, "muzzle " + slot + "-" + i, CarConfig.Point(i < points.Length ? points[i] : null)).Transform);
            }
        }

        for (int i = 0; i < config.tempestMuzzles.Length; i++)
        {
            info.listTranPositionGunTempest.Add(Child(root, "tempest muzzle " + i, CarConfig.Point(config.tempestMuzzles[i])).Transform);
        }

        for (int i = 0; i < config.droneMounts.Length; i++)
        {
            info.listDronePosition.Add(new DronePositionState
            {
                index = i,
                transf = Child(root, "drone mount " + i, CarConfig.Point(config.droneMounts[i])).Transform,
            });
        }

        ItemVehicleController buffs = root.AddComponent<ItemVehicleController>();
        AddEffectAnchors(root, buffs);
        root.AddComponent<DetectWhereLane>();
        VehicleUI guns = root.AddComponent<VehicleUI>();

        SpriteRenderer shadow = Child(root, "shadow", new Vector3(ShadowOffset, -ShadowOffset, 0f)).AddComponent<SpriteRenderer>();
        shadow.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        shadow.SortingOrder = OrderShadow;
        SkeletonAnimation body = Child(root, "body", Vector3.Zero).AddComponent<SkeletonAnimation>();
        body.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        body.RecycleEntries = true;
        AbsVehicleAni anim = root.AddComponent<AbsVehicleAni>();
        anim.animVehicle = body;
        anim.spriteShadow = shadow;
        car.anim = anim;

        car.aniMainGun = Gun(root, "main gun", CarConfig.Point(config.mainGun), config);
        car.aniSideGunLeft = Gun(root, "side gun left", CarConfig.Point(config.sideGunLeft), config);
        car.aniSideGunRight = Gun(root, "side gun right", CarConfig.Point(config.sideGunRight), config);
        (guns.mainGunPlinth, guns.mainGunHead, guns.mainGunSign) = GunPieces(car.aniMainGun.GameObject);
        (guns.sideGunLeftPlinth, guns.sideGunLeftHead, guns.sideGunLeftSign) = GunPieces(car.aniSideGunLeft.GameObject);
        (guns.sideGunRightPlinth, guns.sideGunRightHead, guns.sideGunRightSign) = GunPieces(car.aniSideGunRight.GameObject);

        car.weaponController = Weapon<GunWeaponController>(root, "weapon", config.gunWaves, config, (w, waves) => w.listWave = waves);
        car.weaponAdvanceController = Weapon<AdvanceWeaponController>(root, "weapon advance", config.advanceWaves, config, (w, waves) => w.listWave = waves);
        car.dragonFever2Controller = Dragon(root);
        return root;
    }

    /// <summary>The buff effects' anchors: the nitro's under the tail, the double score's over the nose, the rest at the centre.</summary>
    private static void AddEffectAnchors(GameObject root, ItemVehicleController buffs)
    {
        buffs.effectVehicle = CarEffectTemplates.Current;
        buffs.tranFxMagnet = Child(root, "fx magnet", Vector3.Zero).Transform;
        buffs.tranFxX2Rep = Child(root, "fx x2", new Vector3(0f, 1.2f, 0f)).Transform;
        buffs.tranBoosterNitro = Child(root, "fx nitro", new Vector3(0f, -0.95f, 0f)).Transform;
        buffs.tranFxHp = Child(root, "fx hp", Vector3.Zero).Transform;
        buffs.tranFxDrone = Child(root, "fx drone", Vector3.Zero).Transform;
        buffs.tranFxAddHpDrone = Child(root, "fx drone hp", Vector3.Zero).Transform;
        buffs.tranFxDroneShield = Child(root, "fx shield", Vector3.Zero).Transform;
        buffs.tranFxCenter = Child(root, "fx centre", Vector3.Zero).Transform;
    }

    /// <summary>A gun's plinth, its head on top and the bullet kind's mark on the head; the pictures come with the car's gun set.</summary>
    private static (SpriteRenderer Plinth, SpriteRenderer Head, SpriteRenderer Sign) GunPieces(GameObject gun)
    {
        SpriteRenderer head = Piece(gun, "head", Vector3.Zero, OrderHead);

        // The mark sits on the head, so it hides with it.
        return (Piece(gun, "plinth", Vector3.Zero, OrderPlinth), head, Piece(head.GameObject, "sign", new Vector3(0f, -0.12f, 0f), OrderSign));
    }

    private static SpriteRenderer Piece(GameObject parent, string name, Vector3 at, int order)
    {
        SpriteRenderer sprite = Child(parent, name, at).AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        sprite.SortingOrder = order;
        if (name == "sign")
        {
            sprite.Sprite = Sprites.Get(Data.Art.ArtNames.GunSign);
        }

        return sprite;
    }

    private static T Weapon<T>(GameObject root, string name, List<CarWaveConfig> waves, CarConfig config, Action<T, List<KvbBaseShot>> give)
        where T : AbsWeaponController, new()
    {
        GameObject obj = Child(root, name, Vector3.Zero);
        T weapon = obj.AddComponent<T>();
        var list = new List<KvbBaseShot>(waves.Count);
        for (int i = 0; i < waves.Count; i++)
        {
            list.Add(Wave(obj, name + " wave " + i, waves[i], config));
        }

        give(weapon, list);
        return weapon;
    }

    private static MainGunBulletWave Wave(GameObject weapon, string name, CarWaveConfig wave, CarConfig config)
    {
        GameObject obj = Child(weapon, name, Vector3.Zero);
        MainGunBulletWave shot = wave.kind switch
        {
            CarWaveKind.SideGun => obj.AddComponent<SideGunBulletWave>(),
            CarWaveKind.MainGunAdvance => obj.AddComponent<MainGunAdvanceWave>(),
            CarWaveKind.SideGunAdvance => obj.AddComponent<SideGunAdvanceWave>(),
            CarWaveKind.Tempest => Tempest(obj, wave),
            _ => obj.AddComponent<MainGunBulletWave>(),
        };

        shot.index = wave.index;
        if (shot is SideGunBulletWave side)
        {
            side.typeSideGun = wave.typeSideGun;
        }

        if (wave.kind == CarWaveKind.SideGunAdvance)
        {
            shot.m_bulletNum = wave.count;
            shot.m_damage = wave.damage;
            shot.m_angle = wave.angle;
        }

        shot.effectGuns = new GameObject[Math.Max(0, wave.flashes)];
        for (int i = 0; i < shot.effectGuns.Length; i++)
        {
            shot.effectGuns[i] = Flash(obj, name + " flash " + i, config);
        }

        return shot;
    }

    /// <summary>
    /// The second bonus level's dragon under the car: a rig that stays on (it holds the dragon's timers), the dragon
    /// it shows and hides, and on the dragon the laser from its mouth with the crackle along it.
    /// </summary>
    private static DragonFever2Controller Dragon(GameObject root)
    {
        GameObject rig = Child(root, "dragon rig", new Vector3(0f, -0.1f, 0f));
        rig.Transform.LocalScale = new Vector3(DragonScale, DragonScale, 1f);
        DragonFever2Controller dragon = rig.AddComponent<DragonFever2Controller>();
        GameObject body = Child(rig, "dragon", Vector3.Zero);
        SkeletonAnimation skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.SortingLayerName = StringHelper.SORT_LAYER_SKY;
        skeleton.SortingOrder = -2;
        body.SetActive(false);
        dragon.dragonObject = body;
        dragon.skeletonAnimation = skeleton;

        GameObject laser = Child(body, "laser", new Vector3(0f, 1.2f, 0f));
        TexturedLineRenderer beam = laser.AddComponent<TexturedLineRenderer>();
        beam.Texture = Sprites.TryGet(Data.Art.ArtNames.FxBeamDragon, out Sprite beamArt) ? beamArt.Texture : null;
        beam.Width = 0.7f;
        beam.TilesPerUnit = 0.8f;
        beam.SortingLayerName = StringHelper.SORT_LAYER_SKY;
        beam.SortingOrder = -1;
        Lazer lazer = laser.AddComponent<Lazer>();
        lazer.lineRen = beam;
        laser.SetActive(false);
        dragon.lazerDragon = lazer;

        GameObject crackle = Child(laser, "lightning", Vector3.Zero);
        GameObject tip = Child(laser, "lightning tip", Vector3.Zero);
        Lightning lightning = crackle.AddComponent<Lightning>();
        lightning.tranPos1 = crackle.Transform;
        lightning.tranPos2 = tip.Transform;
        lightning.speed = Lazer.GrowthPerFrame;
        LightningBolt bolt = crackle.AddComponent<LightningBolt>();
        bolt.FromAnchor = crackle.Transform;
        bolt.ToAnchor = tip.Transform;
        bolt.Segments = 14;
        bolt.Jitter = 0.35f;
        bolt.SortingLayerName = StringHelper.SORT_LAYER_SKY;
        bolt.SortingOrder = 0;
        lightning.bolt = bolt;
        return dragon;
    }

    /// <summary>The tempest gun: its bolt and speed, and its clips (the barrels swing out, back in, and kick at each shot).</summary>
    private static TempestGunBullet Tempest(GameObject obj, CarWaveConfig wave)
    {
        TempestGunBullet gun = obj.AddComponent<TempestGunBullet>();
        gun.idWeapon = wave.bullet;
        gun.m_bulletSpeed = wave.speed;
        obj.AddComponent<ClipAnimation>();
        gun.aniClipIn = new AnimationClip(0.3f).ScaleKey(0f, new Vector3(0.2f, 0.2f, 1f)).ScaleKey(0.3f, Vector3.One);
        gun.aniClipOut = new AnimationClip(0.3f).ScaleKey(0f, Vector3.One).ScaleKey(0.3f, new Vector3(0.2f, 0.2f, 1f));
        gun.aniShoot = new AnimationClip(0.1f).ScaleKey(0f, new Vector3(1.15f, 1.15f, 1f)).ScaleKey(0.1f, Vector3.One);
        return gun;
    }

    private static GameObject Flash(GameObject parent, string name, CarConfig config)
    {
        GameObject flash = Child(parent, name, Vector3.Zero);
        flash.Transform.LocalScale = new Vector3(config.flashScale, config.flashScale, 1f);
        SpriteRenderer sprite = flash.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(config.flashSprite);
        sprite.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        sprite.SortingOrder = 2;
        flash.AddComponent<MuzzleFlash>().lifeTime = config.flashTime;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>A gun piece with its firing kick, looped while the car fires.</summary>
    private static ClipAnimation Gun(GameObject root, string name, Vector3 at, CarConfig config)
    {
        GameObject gun = Child(root, name, at);
        float time = Math.Max(0.01f, config.recoilTime);
        var kick = new AnimationClip(time, loop: true)
            .PositionKey(0f, at)
            .PositionKey(time / 2f, at - new Vector3(0f, config.recoil, 0f))
            .PositionKey(time, at);
        ClipAnimation animation = gun.AddComponent<ClipAnimation>();
        animation.AddClip(GunClip, kick);
        return animation;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static Vector2 Size(float[]? wh) => wh is { Length: >= 2 } ? new Vector2(wh[0], wh[1]) : Vector2.One;
}
