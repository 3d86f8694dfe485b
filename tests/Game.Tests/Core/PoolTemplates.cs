/*
 * Supplies run templates for pooling tests. The constructor fills the lists and zone tables
 * through Make, which pairs each name with a builder that makes one switched-off object carrying a
 * single component. The nested component types are thin subclasses of the game's pooled families.
 * Car and Enemy also count their initialisation calls, so a test can tell how often an object was
 * set up.
 */
using Engine.Core;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Core;

/// <summary>
/// A template asset whose builders make switched-off objects named after the family and index, carrying small
/// components of each pooled family that count their set-ups.
/// </summary>
internal sealed class PoolTemplates : IRunTemplates
{
    public PoolTemplates(int count = 6)
    {
        listObjShip = Make<Car>("car", count);
        listObjEnemy = Make<Enemy>("enemy", count);
        listObjEnemyBoss = Make<Enemy>("boss", count);
        listObjWeapon = Make<Bullet>("bullet", count);
        listObjItemInGame = Make<Item>("item", count);
        listObjDrone = Make<Drone>("drone", count);
        listObjInGame = Make<Effect>("effect", count);
        lisDecorates = new Dictionary<TypeZone, IReadOnlyList<Template>> { [TypeZone.CYBER] = Make<Decoration>("decoration", count) };
        listLights = new Dictionary<TypeZone, IReadOnlyList<Template>> { [TypeZone.CYBER] = Make<Decoration>("light", count) };
        // The trap list holds seven entries whatever count is, named trap1-zone0 to trap1-zone6.
        trapMapWithZone = new Dictionary<IdEnemy, IReadOnlyList<Template>>
        {
            [IdEnemy.ENEMY_TRAP1] = Make<Enemy>("trap1-zone", 7),
        };
    }

    public IReadOnlyList<Template> listObjShip { get; }

    public IReadOnlyList<Template> listObjEnemy { get; }

    public IReadOnlyList<Template> listObjEnemyBoss { get; }

    public IReadOnlyList<Template> listObjWeapon { get; }

    public IReadOnlyList<Template> listObjItemInGame { get; }

    public IReadOnlyList<Template> listObjDrone { get; }

    public IReadOnlyList<Template> listObjInGame { get; }

    public IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> lisDecorates { get; }

    public IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> listLights { get; }

    /// <summary>
    /// Stays empty, so a lookup for a zone finds no background effects.
    /// </summary>
    public IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> listFxBg { get; } = new Dictionary<TypeZone, IReadOnlyList<Template>>();

    public IReadOnlyDictionary<IdEnemy, IReadOnlyList<Template>> trapMapWithZone { get; }

    /// <summary>
    /// Each run of a builder makes a new object, so two runs of one template give separate objects
    /// with the same name. A count of zero gives an empty array.
    /// </summary>
    private static Template[] Make<T>(string family, int count)
        where T : Component, new()
    {
        var list = new Template[count];
        for (int i = 0; i < count; i++)
        {
            // Declared inside the loop so that each builder captures its own name, such as car0 to
            // car5 for a count of six. Capturing i instead would give every builder the loop's
            // final value.
            string name = family + i;
            list[i] = new Template(name, () =>
            {
                var obj = new GameObject(name);
                // Switched off before the component is added, so T is never attached to an active
                // object.
                obj.SetActive(false);
                obj.AddComponent<T>();
                return obj;
            });
        }

        return list;
    }

    public sealed class Car : AbsVehicleController
    {
        /// <summary>
        /// Rises only after the base set-up has returned, so a set-up that throws is not counted.
        /// </summary>
        public int SetUps;

        public override void HP(float damage, bool canSpawnItem)
        {
        }

        public override void InitConstant(int id)
        {
            base.InitConstant(id);
            SetUps++;
        }
    }

    public sealed class Enemy : AbsEnemyController
    {
        public int SetUps;

        public override void InitFisrt(int id)
        {
            base.InitFisrt(id);
            SetUps++;
        }
    }

    public sealed class Bullet : KvbBullet
    {
    }

    public sealed class Item : AbsItemInGame
    {
    }

    public sealed class Drone : BaseDroneController
    {
    }

    public sealed class Effect : AbsObjectController
    {
    }

    public sealed class Decoration : AbsDecorateController
    {
    }
}
