/*
 * Assembles each boss as an inactive tree of game objects and hands the builders to the pool as
 * templates indexed by the boss table. A boss builder registers the skeletons, makes the root with
 * its skeleton and collider, then adds the controllers and hangs shield, effects and weapons under
 * the root, storing each part in the field its controller reads. The rocket of the gunship is
 * built the same way but stands outside the boss list. The internal helpers take a root and settle
 * shared choices such as draw order: launcher 1, body 2, hurt overlay 3, effects 4, flashes 5,
 * shield 8. A new part has to find its place in that order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Enemies.Bosses;

/// <summary>
/// Builders of the boss templates the boss pool copies, by the index the boss-to-template table gives each id: the
/// jeep of the first stage and the tutorial's jeep (two guns on a turret that aims at the car), and the gunship of the
/// second stage (five gun slots, two launchers, its shield, smoke, fire, weak point and hurt flash), and the Helios
/// bosses of the later stages (<see cref="HeliosTemplates"/>). Each is tagged
/// "Enemy" with its trigger on the boss object; its entry shield is a child trigger that soaks up bullets.
/// </summary>
public static class BossTemplates
{
    /// <summary>
    /// Half the diagonal of the larger jeep box (2 by 2.5) is about 1.6, so the shield reaches the
    /// corners of the collider. A bigger box needs a bigger radius.
    /// </summary>
    public const float ShieldRadiusJeep = 1.6f;
    /// <summary>
    /// The gunship's box of 2.8 by 2 has a half diagonal of about 1.72, which this radius covers
    /// with a little to spare.
    /// </summary>
    public const float ShieldRadiusDfa = 2f;

    /// <summary>
    /// The builders go in as delegates and are not called here, so filling the list makes no game
    /// objects by itself. A new boss needs both an entry in the table and a Put line here.
    /// </summary>
    public static Template?[] BuildBossList()
    {
        int count = 0;
        // The length follows the highest index, not the number of entries: indices 0, 1 and 4 give
        // a length of 5, and places 2 and 3 stay null. Callers have to expect null for an index
        // without a builder.
        foreach (int index in DataConfigInGame.HASH_ID_BOSS.Values)
        {
            count = Math.Max(count, index + 1);
        }

        var list = new Template?[count];
        Put(list, IdBoss.BOSS_1, () => Jeep(IdBoss.BOSS_1, new Vector2(2f, 2.5f)));
        Put(list, IdBoss.BOSS_TUT, () => Jeep(IdBoss.BOSS_TUT, new Vector2(1.8f, 2.3f)));
        Put(list, IdBoss.BOSS_2, Dfa);
        Put(list, IdBoss.MINI_BOSS_1, () => HeliosTemplates.Classic(IdBoss.MINI_BOSS_1));
        Put(list, IdBoss.BOSS_3, () => HeliosTemplates.Classic(IdBoss.BOSS_3));
        Put(list, IdBoss.BOSS_4, () => HeliosTemplates.HeliosH(IdBoss.BOSS_4));
        Put(list, IdBoss.BOSS_6, () => HeliosTemplates.HeliosH(IdBoss.BOSS_6));
        return list;
    }

    /// <summary>
    /// Both jeeps share this builder; the id picks skeleton and name, and the box sets only the
    /// collider, not the picture.
    /// </summary>
    public static GameObject Jeep(IdBoss id, Vector2 box)
    {
        // Has to come before Root, which initializes the skeleton by a name that must already be
        // in the library.
        BossSkeletons.EnsureRegistered();
        GameObject root = Root(id, box, BossSkeletons.JeepName((int)id), out SkeletonAnimation skeleton);
        root.AddComponent<StateBossJunkyJeppController>();
        BossJunkyJeep boss = root.AddComponent<BossJunkyJeep>();
        AniController ani = Turns(root.AddComponent<AniController>(), skeleton);
        ani.shoot = [BossSkeletons.Shoot];
        ani.sboneGun = BossSkeletons.Gun;
        boss.aniController = ani;
        boss.skinBreak = BossSkeletons.SkinBreak;
        // Sits at the same offset as the gun bone in the jeep's skeleton; move both together, or
        // the aim starts beside the drawn turret.
        boss.mTransGun = Child(root, "gun point", new Vector2(0f, -0.1f)).Transform;
        AddShield(root, boss, ShieldRadiusJeep);
        boss.effectLowHp = Effect(root, "low hp", ArtNames.FxSmoke, new Vector2(0.3f, 0.4f), 1.2f);

        GameObject weaponObject = Child(root, "weapon", Vector2.Zero);
        BossWeaponController weapon = weaponObject.AddComponent<BossWeaponController>();
        GameObject guns = Child(weaponObject, "guns", Vector2.Zero);
        JunkeyJeepBulletWave wave = guns.AddComponent<JunkeyJeepBulletWave>();
        wave.idWeapon = IdWeapon.BULLET_BOSS;
        // Flash j belongs to muzzle j: the loop fills listPosShot and this array in the same
        // order, so one index serves both.
        var flashes = new GameObject?[JunkeyJeepBulletWave.MuzzleCount];
        for (int j = 0; j < JunkeyJeepBulletWave.MuzzleCount; j++)
        {
            // The first muzzle lies left of the centre line and any other right of it, so a muzzle
            // count above two would stack the extra ones on the right.
            float x = j == 0 ? -0.18f : 0.18f;
            GameObject muzzle = Child(guns, "muzzle " + j, new Vector2(x, -0.9f));
            wave.listPosShot.Add(muzzle.Transform);
            flashes[j] = Flash(muzzle);
        }

        wave.effectGuns = flashes;
        weapon.listWave = [wave];
        boss.weaponController = weapon;
        return root;
    }

    public static GameObject Dfa()
    {
        BossSkeletons.EnsureRegistered();
        // Read when the builder runs, not when the list is made, so the config must be in place by
        // then.
        BossesConfig config = BossesConfig.Current;
        GameObject root = Root(IdBoss.BOSS_2, new Vector2(2.8f, 2f), BossSkeletons.DfaName, out SkeletonAnimation skeleton);
        root.AddComponent<StateBossDFA>();
        BossDFA boss = root.AddComponent<BossDFA>();
        BossHMoveController mover = root.AddComponent<BossHMoveController>();
        // Both axes are full lengths: the mover halves them, so a horizontal axis of 3 swings the
        // boss 1.5 to each side.
        mover.axisHorizontal = config.dfaEllipseAxisHorizontal;
        mover.axisVertical = config.dfaEllipseAxisVertical;
        BossDFAAniController ani = root.AddComponent<BossDFAAniController>();
        // Set directly instead of through Turns, because the gunship's skeleton has no turn or run
        // animations to name.
        ani.skeletonAnimation = skeleton;
        boss.aniController = ani;
        // The mover's Init reads isMoveLoop from this data, so it has to be set before the boss is
        // initialized.
        boss.infoAttack = config.Attack(IdBoss.BOSS_2);
        boss.durationShield_Pattern_3 = config.durationShield_Pattern_3;
        boss.durationShield_Pattern_5 = config.durationShield_Pattern_5;
        boss.durationShield_Pattern_7 = config.durationShield_Pattern_7;
        // The same point as the last gun slot, the one under the nose.
        boss.mTransGun = Child(root, "gun point", new Vector2(0f, -1.3f)).Transform;
        AddShield(root, boss, ShieldRadiusDfa);
        boss.effectLowHp = Effect(root, "low hp", ArtNames.FxSpark, new Vector2(-0.6f, 0.5f), 0.8f);
        boss.smokeFX = Effect(root, "smoke", ArtNames.FxSmoke, new Vector2(0.7f, 0.3f), 1.4f);
        boss.smokeFireFX = Effect(root, "smoke and fire", ArtNames.FxFire, new Vector2(-0.7f, 0.2f), 1.2f);
        boss.weaknessFX = Effect(root, "weak point", ArtNames.FxGlow, new Vector2(0f, 0.1f), 0.6f);

        AddHurt(root, boss, IdBoss.BOSS_2);

        // The guns go in first because a slot's number is its place in lstSlotAttack; they take 0
        // to 4 and the launchers follow.
        for (int slot = 0; slot < BossSkeletons.DfaGunSlots.Length; slot++)
        {
            boss.lstSlotAttack.Add(Slot(root, slot, BossSkeletons.DfaGunSlots[slot]));
        }

        for (int i = 0; i < BossSkeletons.DfaLauncherSeats.Length; i++)
        {
            // This number only names the object. The real place comes from the order of the Add
            // calls, so FirstRocketSlot has to equal the count of gun slots for the two to agree.
            int slot = BossDFA.FirstRocketSlot + i;
            Vector2 seatAt = BossSkeletons.DfaLauncherSeats[i];
            boss.lstSlotAttack.Add(Slot(root, slot, seatAt));
            // The drawn launcher gets a seat of its own at the slot's position, apart from the
            // weapon object; rocketsFake[i] thus pairs with slot FirstRocketSlot + i.
            GameObject seat = Child(root, "launcher seat " + i, seatAt);
            boss.rocketsFake.Add(Launcher(seat));
        }

        return root;
    }

    /// <summary>The rocket of the gunship's launchers, pooled as a bullet: on the layer of projectiles the car's bullets stop on.</summary>
    public static GameObject RocketBullet()
    {
        BossSkeletons.EnsureRegistered();
        var root = new GameObject("rocket DFA") { Tag = StringHelper.TAG_BULLET_ENEMY, Layer = GameLayers.BulletHealth };
        // Switched off before any component goes on, so the fields below are filled while the
        // rocket is inactive.
        root.SetActive(false);
        SkeletonAnimation skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.RecycleEntries = true;
        skeleton.Initialize(BossSkeletons.RocketName);
        skeleton.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        skeleton.SortingOrder = 5;
        BoxCollider2D box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, 1.1f);
        RocketDFA rocket = root.AddComponent<RocketDFA>();
        rocket.box = box;
        rocket.skinAnim = skeleton;
        rocket.posEffect = Child(root, "effects", new Vector2(0f, -0.5f)).Transform;

        var bar = new GameObject("hp bar");
        bar.Transform.SetParent(root.Transform, false);
        // The plain picture of the rocket is 1.25 tall and ends 0.625 above the centre, so the bar
        // floats just clear of its nose.
        bar.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        SpriteRenderer back = bar.AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.FromShape("rocket_hp_back", ShapeKind.Rectangle, new Vector2(0.6f, 0.08f));
        back.Color = new Color(0f, 0f, 0f, 0.6f);
        back.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        back.SortingOrder = 6;
        var fill = new GameObject("hp fill");
        fill.Transform.SetParent(bar.Transform, false);
        SpriteRenderer fillRenderer = fill.AddComponent<SpriteRenderer>();
        // Same size as the back and one order above it, so a full bar hides the back entirely.
        fillRenderer.Sprite = Sprite.FromShape("rocket_hp_fill", ShapeKind.Rectangle, new Vector2(0.6f, 0.08f));
        fillRenderer.Color = new Color(0.9f, 0.2f, 0.15f, 1f);
        fillRenderer.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        fillRenderer.SortingOrder = 7;
        bar.SetActive(false);
        // Lives on the root rather than on the bar, which is switched off, and holds only the
        // fill's transform.
        PublicInfoEnemy info = root.AddComponent<PublicInfoEnemy>();
        info.fillHP = fill.Transform;
        rocket.hpBar = info;
        return root;
    }

    /// <summary>
    /// The template's index comes from the table, so the id must have an entry there. If two ids
    /// shared an index, the later Put would replace the earlier one.
    /// </summary>
    private static void Put(Template?[] list, IdBoss id, Func<GameObject> build) =>
        list[DataConfigInGame.HASH_ID_BOSS[(int)id]] = new Template(id.ToString(), build);

    /// <summary>The turn and run animations every lane-hopping or point-moving boss's skeleton has, given to its animator.</summary>
    internal static T Turns<T>(T ani, SkeletonAnimation skeleton)
        where T : AniController
    {
        // The names below must match the animations that the Turns method of BossSkeletons adds,
        // so this fits only skeletons built with it. The animator is returned in its own type so a
        // caller can create and wire it in one expression.
        ani.skeletonAnimation = skeleton;
        ani.goLeftAnimationName = BossSkeletons.GoLeft;
        ani.goRightAnimationName = BossSkeletons.GoRight;
        ani.goLeft2AnimationName = BossSkeletons.GoLeft2;
        ani.goRight2AnimationName = BossSkeletons.GoRight2;
        ani.goLeft2EndAnimationName = BossSkeletons.GoLeft2End;
        ani.goRight2EndAnimationName = BossSkeletons.GoRight2End;
        ani.runAnimationName = BossSkeletons.Run;
        return ani;
    }

    /// <summary>The red overlay a data-driven boss flashes when hit: its own picture, clear until a hit.</summary>
    internal static void AddHurt(GameObject root, AbsBossHController boss, IdBoss look)
    {
        var hurt = new GameObject("hurt");
        hurt.Transform.SetParent(root.Transform, false);
        SpriteRenderer overlay = hurt.AddComponent<SpriteRenderer>();
        overlay.Sprite = BossSkeletons.Picture(ArtNames.Boss((int)look), new Vector2(3f, 3f));
        // Alpha 0 keeps the overlay invisible while its object stays active; a flash only has to
        // raise the alpha.
        overlay.Color = new Color(1f, 0.25f, 0.2f, 0f);
        overlay.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        // One above the body's 2, so the tint covers the hull. It hangs on the root, not on a
        // bone, and so does not follow the body's bobbing.
        overlay.SortingOrder = 3;
        boss.HurtRender = overlay;
    }

    /// <summary>
    /// The skeleton must be registered before this is called. The root is left inactive, and it is
    /// up to whoever uses the template to switch it on.
    /// </summary>
    internal static GameObject Root(IdBoss id, Vector2 box, string skeletonName, out SkeletonAnimation skeleton)
    {
        var root = new GameObject(id.ToString()) { Tag = StringHelper.TAG_ENEMY };
        root.SetActive(false);
        skeleton = root.AddComponent<SkeletonAnimation>();

        // The bosses switch gun kicks, lights and turns all fight long and never keep a play's entry.
        skeleton.RecycleEntries = true;
        skeleton.Initialize(skeletonName);
        skeleton.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        skeleton.SortingOrder = 2;
        root.AddComponent<BoxCollider2D>().Size = box;
        return root;
    }

    internal static void AddShield(GameObject root, AbsBossController boss, float radius)
    {
        var shield = new GameObject("shield") { Tag = StringHelper.TAG_ENEMY };
        shield.Transform.SetParent(root.Transform, false);
        SpriteRenderer look = shield.AddComponent<SpriteRenderer>();
        look.Sprite = BossSkeletons.Picture(ArtNames.FxShield, new Vector2(2f, 2f));
        // The scale carries the size for picture and collider alike, which is why the collider's
        // own radius stays 1: the plain 2 by 2 picture at scale 1.6 spans 3.2 units, a radius of
        // 1.6.
        look.Transform.LocalScale = new Vector3(radius, radius, 1f);
        look.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        look.SortingOrder = 8;
        CircleCollider2D collider = shield.AddComponent<CircleCollider2D>();
        collider.Radius = 1f;
        boss.fxShield = shield;
        boss.mColliderShield = collider;
    }

    /// <summary>
    /// Makes the slot's weapon without any bullet wave; the slot number is used for the object's
    /// name alone.
    /// </summary>
    private static SlotAttack Slot(GameObject root, int slot, Vector2 at)
    {
        GameObject weaponObject = Child(root, "slot " + slot, at);
        return new SlotAttack { weapon = weaponObject.AddComponent<BossWeaponController>() };
    }

    private static RocketDFAFake Launcher(GameObject seat)
    {
        var launcher = new GameObject("launcher");
        launcher.Transform.SetParent(seat.Transform, false);
        SkeletonAnimation skeleton = launcher.AddComponent<SkeletonAnimation>();
        skeleton.RecycleEntries = true;
        skeleton.Initialize(BossSkeletons.LauncherName);
        skeleton.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        skeleton.SortingOrder = 1;
        RocketDFAFake fake = launcher.AddComponent<RocketDFAFake>();
        fake.skinAnim = skeleton;
        return fake;
    }

    /// <summary>
    /// The effect starts switched off, and the boss shows it by activating the object. With the
    /// plain 1 by 1 picture the scale is its size in units, so 1.4 draws it 1.4 wide.
    /// </summary>
    internal static GameObject Effect(GameObject root, string name, string picture, Vector2 at, float scale)
    {
        GameObject obj = Child(root, name, at);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        SpriteRenderer look = obj.AddComponent<SpriteRenderer>();
        look.Sprite = BossSkeletons.Picture(picture, new Vector2(1f, 1f));
        look.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        look.SortingOrder = 4;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Sits exactly on the muzzle and moves with it. Without a colour the tint is white, which
    /// leaves the picture's own colours unchanged.
    /// </summary>
    internal static GameObject Flash(GameObject muzzle, Color? colour = null)
    {
        GameObject flash = Child(muzzle, "flash", Vector2.Zero);
        SpriteRenderer look = flash.AddComponent<SpriteRenderer>();
        look.Sprite = BossSkeletons.Picture(ArtNames.FxSpark, new Vector2(0.4f, 0.4f));
        look.Color = colour ?? Color.White;
        look.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        look.SortingOrder = 5;
        flash.AddComponent<MuzzleFlash>();
        flash.SetActive(false);
        return flash;
    }

    internal static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var obj = new GameObject(name);
        // Parented without keeping the world position, so the offset set next is in the parent's
        // own space and a scaled parent scales it too.
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }
}
