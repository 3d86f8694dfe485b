using System.Numerics;
using Engine.Core;
using Game.Car;

namespace Game.Enemies.Spawning;

/// <summary>
/// Where the enemies' drops go: to the run's pick-up spawner, under its rules or without them. Each request is also
/// announced on the events here, so tests can follow the drops without reading the road.
/// </summary>
public static class EnemyDrops
{
    /// <summary>The flight direction a fan starts from when the run has no pick-up to report its own.</summary>
    public static readonly Vector2 DefaultDirection = new(0f, 1f);

    /// <summary>A drop under the pick-up rules: the item and the place.</summary>
    public static event Action<IdItemInGame, Vector3>? Requested;

    /// <summary>A drop without the rules: the item, the place, its sorting order and its flight direction.</summary>
    public static event Action<IdItemInGame, Vector3, int, Vector2>? RequestedWithoutRules;

    static EnemyDrops() => ProcessState.Register(typeof(EnemyDrops), static () =>
    {
        Requested = null;
        RequestedWithoutRules = null;
        Laid = null;
    });

    /// <summary>A drop under the pick-up rules, which may turn it into money.</summary>
    public static void SpawnItem(ScenePlayController? scene, IdItemInGame id, Vector3 position, AbsEnemyController enemy)
    {
        Requested?.Invoke(id, position);
        scene?.itemController?.SpawnItem(id, position, enemy);
    }

    /// <summary>
    /// A drop without the pick-up rules (the experience fans): a given direction replaces the pick-up's own launch; the
    /// answer is the pick-up's flight direction, so the next drop of the fan can turn a step further from it.
    /// </summary>
    public static Vector2 Spawn(ScenePlayController? scene, IdItemInGame id, Vector3 position, AbsEnemyController enemy, int layerOrder, Vector2? direction)
    {
        AbsItemInGame? item = scene?.itemController?.Spawn(id, position, enemy);
        Vector2 d = direction ?? DefaultDirection;
        if (item != null)
        {
            if (direction != null)
            {
                item.DirectionMove = new Vector3(direction.Value, 0f);
            }

            item.SetLayerOrder(layerOrder);
            d = new Vector2(item.DirectionMove.X, item.DirectionMove.Y);
        }

        RequestedWithoutRules?.Invoke(id, position, layerOrder, d);
        return d;
    }

    /// <summary>A pick-up that lies on the road where it is put (a road block's gems): the item and the place.</summary>
    public static event Action<IdItemInGame, Vector3>? Laid;

    /// <summary>A pick-up without the rules that skips its launch flight and moves down with the road.</summary>
    public static AbsItemInGame? Lay(ScenePlayController? scene, IdItemInGame id, Vector3 position, AbsEnemyController enemy)
    {
        AbsItemInGame? item = scene?.itemController?.Spawn(id, position, enemy);
        if (item != null)
        {
            item.isSilent = true;
        }

        Laid?.Invoke(id, position);
        return item;
    }
}
