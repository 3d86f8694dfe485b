/*
 * Fills the drone slots of the template table and the freeze overlay's slot among the other
 * objects. Every drone goes through one shared builder, which makes the picture and attack points
 * first and then hands the root to a kind-specific step that adds weapon, beam, spin or collider.
 * Those steps look up what the shared part made, so that order must hold. The attack points' order
 * is a contract with the bullet waves, which pick muzzles by list index.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// Builds the drone templates, by the drone-to-template table's index: each an inactive object with its picture
/// from the art book, its seven attack points and its kind; the shooting kinds with their weapon and wave, the beam
/// kinds with their beam (the aim point a child of the origin, so a sweep turns the beam), the spinning kinds with
/// their spin, the saw with its trigger circle. Also the freeze drone's frost overlay of the other-object pool.
/// </summary>
public static class DroneTemplates
{
    /// <summary>
    /// Layers around the drone's picture count from this: the beam lies one below at 5, the picture
    /// at 6, muzzle flashes and the hit glow one above at 7.
    /// </summary>
    public const int SortingOrder = 6;
    public const float BeamLength = 9f;
    public const float CutterLength = 7f;
    public const float BeamWidth = 0.35f;
    public const float SawRadius = 0.4f;

    /// <summary>The attack points: P0, P1 a pair, P2, P3 the outer pair, P4 the centre, P5, P6 beside it.</summary>
    private static readonly Vector3[] AttackPoints =
    [
        new(-0.12f, 0.3f, 0f), new(0.12f, 0.3f, 0f), new(-0.28f, 0.24f, 0f), new(0.28f, 0.24f, 0f),
        new(0f, 0.34f, 0f), new(-0.2f, 0.3f, 0f), new(0.2f, 0.3f, 0f),
    ];

    public static Template?[] BuildDroneList()
    {
        // The table's values are slot indexes, not drone ids, so the list is sized by the largest
        // one: a highest index of 10 gives 11 slots. A slot that no call below fills stays null.
        int count = 0;
        foreach (int index in DataConfig.HASH_ID_DRONE.Values)
        {
            count = Math.Max(count, index + 1);
        }

        var list = new Template?[count];
        Put(list, IdDrone.DRONE_NORMAL, root => Shooter<NormalDroneController, NormalDroneWeaponController, NormalDroneBulletWave>(root, IdWeapon.BULLET_NORMAL_DRONE, 14f));
        Put(list, IdDrone.DRONE_HOMING, root => Shooter<HomingDroneController, HomingDroneWeaponController, HomingDroneBulletWave>(root, IdWeapon.HOMING_ROCKET_DRONE, 9f));
        Put(list, IdDrone.DRONE_MISSILE, root => Shooter<MissileDroneController, MissileDroneWeaponController, MissileDroneBulletWave>(root, IdWeapon.BULLET_MISSILE_DRONE, 8f));
        Put(list, IdDrone.DRONE_PLASMA, root => Beam<PlasmaDroneController>(root, BeamLength, ArtNames.FxBeamPlasma));
        Put(list, IdDrone.DRONE_LAZER, root => Beam<LazerCutterDroneController>(root, CutterLength, ArtNames.FxBeamCutter));
        Put(list, IdDrone.DRONE_REPAIR, root => root.AddComponent<RepairlDroneController>());
        Put(list, IdDrone.DRONE_NITRO, root => root.AddComponent<NitroDroneController>());
        Put(list, IdDrone.DRONE_REP, root => root.AddComponent<RepDroneController>());
        Put(list, IdDrone.DRONE_SHIELD, root => root.AddComponent<ShieldDroneController>().rotateItem = Spin(root));
        Put(list, IdDrone.DRONE_FREEZE, root => root.AddComponent<FreezeDroneController>().rotateItem = Spin(root));
        Put(list, IdDrone.DRONE_SAW, root =>
        {
            // The collider sits on the root beside the controller, not on the spinning picture.
            root.AddComponent<CircleCollider2D>().Radius = SawRadius;
            root.AddComponent<SawDroneController>().itemRotate = Spin(root);
        });
        return list;
    }

    /// <summary>The other-object list with the freeze drone's frost overlay in its slot.</summary>
    public static Template?[] AddFrost(Template?[] objects)
    {
        // A list too short to hold the overlay's slot comes back unchanged; otherwise the caller's
        // own array is written to and returned.
        if (objects.Length > (int)IdObjIngame.FX_DRONE_FREEZE)
        {
            objects[(int)IdObjIngame.FX_DRONE_FREEZE] = new Template(nameof(IdObjIngame.FX_DRONE_FREEZE), static () =>
            {
                var root = new GameObject(nameof(IdObjIngame.FX_DRONE_FREEZE));
                root.SetActive(false);
                ScrollingSpriteRenderer frost = root.AddComponent<ScrollingSpriteRenderer>();
                frost.Texture = Sprites.TryGet(ArtNames.FxFrost, out Sprite sprite) ? sprite.Texture : null;
                frost.Size = new Vector2(RoadTileLayout.TileWidth, 40f);
                // One repeat covers 4 units both ways: the 40 units of height hold 10 repeats, and
                // the width is divided by 4, so the texture keeps its proportions whatever the
                // tile width.
                frost.Tiling = new Vector2(RoadTileLayout.TileWidth / 4f, 10f);
                root.AddComponent<FxDroneFreeze>().renderBgFx = frost;
                return root;
            });
        }

        return objects;
    }

    /// <summary>
    /// The kind's step runs inside the template's factory, on the root of the object being built,
    /// so whatever it creates belongs to that object alone.
    /// </summary>
    private static void Put(Template?[] list, IdDrone id, Action<GameObject> kind)
    {
        int index = DataConfig.HASH_ID_DRONE[(int)id];
        list[index] = new Template("drone " + id, () =>
        {
            var root = new GameObject("drone " + id);
            root.SetActive(false);
            SpriteRenderer body = Child(root, "body", Vector3.Zero).AddComponent<SpriteRenderer>();
            body.Sprite = Sprites.Get(ArtNames.Drone((int)id));
            body.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
            body.SortingOrder = SortingOrder;
            PublicInforDrone points = root.AddComponent<PublicInforDrone>();
            // Added in table order because the waves index this list: a three-bullet shot takes
            // entries 4, 5 and 6, which are the centre at x 0 and its neighbours at -0.2 and 0.2.
            for (int i = 0; i < AttackPoints.Length; i++)
            {
                points.listTransPointAttack.Add(Child(root, "attack " + i, AttackPoints[i]).Transform);
            }

            // Runs last, since the beam step fetches the attack points from the root and the spin
            // step finds the picture by its name "body".
            kind(root);
            return root;
        });
    }

    /// <summary>
    /// The wave hangs under the weapon and the weapon under the root, so bullets, which copy the
    /// wave's rotation, leave turned as the drone is. The speed must be above 0, or the wave fires
    /// nothing.
    /// </summary>
    private static void Shooter<TDrone, TWeapon, TWave>(GameObject root, IdWeapon bullet, float speed)
        where TDrone : ShootingDroneController, new()
        where TWeapon : DroneWeaponController, new()
        where TWave : DroneBulletWave, new()
    {
        GameObject weaponObject = Child(root, "weapon", Vector3.Zero);
        TWeapon weapon = weaponObject.AddComponent<TWeapon>();
        TWave wave = Child(weaponObject, "wave", Vector3.Zero).AddComponent<TWave>();
        wave.idWeapon = bullet;
        wave.m_bulletSpeed = speed;
        // The two flashes sit at P0 and P1, the muzzles of a two-bullet shot, and start switched
        // off.
        if (wave is NormalDroneBulletWave normal)
        {
            normal.effectGuns = new GameObject?[2];
            for (int i = 0; i < 2; i++)
            {
                GameObject flash = Child(root, "flash " + i, AttackPoints[i]);
                flash.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
                SpriteRenderer sprite = flash.AddComponent<SpriteRenderer>();
                sprite.Sprite = Sprites.Get(ArtNames.FxGlow);
                sprite.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
                sprite.SortingOrder = SortingOrder + 1;
                flash.AddComponent<MuzzleFlash>();
                flash.SetActive(false);
                normal.effectGuns[i] = flash;
            }
        }

        // Without this list the weapon counts no waves and stays silent. The type list below holds
        // one entry for the one wave.
        weapon.listWave = [wave];
        weapon.ListWaveBulletType = [TypeWaveBullet.WaveShip1];
        root.AddComponent<TDrone>().weaponController = weapon;
    }

    /// <summary>
    /// Reuses the first two attack points as the beam's origin and aim, so on beam drones they no
    /// longer hold the table's positions.
    /// </summary>
    private static void Beam<T>(GameObject root, float length, string art)
        where T : PlasmaDroneController, new()
    {
        PublicInforDrone points = root.GetComponent<PublicInforDrone>()!;
        Transform origin = points.listTransPointAttack[0];
        origin.LocalPosition = new Vector3(0f, 0.3f, 0f);
        Transform aim = points.listTransPointAttack[1];
        // As a child of the origin the aim swings with it: at length 7 it rests at (0, 7.3) from
        // the root, and a quarter turn of the origin to the left brings it to (-7, 0.3).
        aim.SetParent(origin, false);
        aim.LocalPosition = new Vector3(0f, length, 0f);

        TexturedLineRenderer line = Child(root, "beam", Vector3.Zero).AddComponent<TexturedLineRenderer>();
        line.Texture = Sprites.TryGet(art, out Sprite sprite) ? sprite.Texture : null;
        line.Width = BeamWidth;
        line.TilesPerUnit = 1f;
        line.ScrollSpeed = -3f;
        line.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        line.SortingOrder = SortingOrder - 1;

        GameObject hit = Child(root, "hit", Vector3.Zero);
        hit.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        SpriteRenderer glow = hit.AddComponent<SpriteRenderer>();
        glow.Sprite = Sprites.Get(ArtNames.FxGlow);
        glow.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        glow.SortingOrder = SortingOrder + 1;
        hit.SetActive(false);

        T drone = root.AddComponent<T>();
        drone.effectHit = hit;
    }

    /// <summary>
    /// Puts the spin on the picture's child object, so the root and its attack points don't turn
    /// with it. The name must match the one the shared builder gives the picture.
    /// </summary>
    private static RotateItem Spin(GameObject root)
    {
        Transform body = root.Transform.Find("body")!;
        RotateItem spin = body.GameObject.AddComponent<RotateItem>();
        spin.speedRotate = 180f;
        return spin;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        // Parented before it is placed, so the position counts from the parent.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = at;
        return child;
    }
}
