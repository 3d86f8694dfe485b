using System.Numerics;
using Game.Car;
using Game.Platform;
using Game.Run;

namespace Game.Enemies;

/// <summary>
/// Where the enemies' drops go. The pick-up spawner does not spawn pick-ups yet, so each request is logged once and
/// announced on the events here; once it does, the requests go to it here and nowhere else.
/// </summary>
public static class EnemyDrops
{
    /// <summary>The flight direction a pick-up launches with until the pick-ups report their own.</summary>
    public static readonly Vector2 DefaultDirection = new(0f, 1f);

    /// <summary>A drop under the pick-up rules: the item and the place.</summary>
    public static event Action<IdItemInGame, Vector3>? Requested;

    /// <summary>A drop without the rules: the item, the place, its sorting order and its flight direction.</summary>
    public static event Action<IdItemInGame, Vector3, int, Vector2>? RequestedWithoutRules;

    /// <summary>A drop under the pick-up rules, which may turn it into money.</summary>
    public static void SpawnItem(ScenePlayController? scene, IdItemInGame id, Vector3 position, AbsEnemyController enemy)
    {
        StandIn.NotBuilt("ItemController.SpawnItem (enemy drops are only announced)");
        Requested?.Invoke(id, position);
    }

    /// <summary>A drop without the pick-up rules (the experience fans); answers the item's own flight direction.</summary>
    public static Vector2 Spawn(ScenePlayController? scene, IdItemInGame id, Vector3 position, AbsEnemyController enemy, int layerOrder, Vector2? direction)
    {
        StandIn.NotBuilt("ItemController.Spawn (experience drops are only announced)");
        Vector2 d = direction ?? DefaultDirection;
        RequestedWithoutRules?.Invoke(id, position, layerOrder, d);
        return d;
    }

    /// <summary>Drops every listener; tests start clean.</summary>
    public static void ResetListeners()
    {
        Requested = null;
        RequestedWithoutRules = null;
    }
}
