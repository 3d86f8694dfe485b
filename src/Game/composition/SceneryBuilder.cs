using System.Numerics;
using Engine.Core;
using Game.Data.Art;

namespace Game.Composition;

/// <summary>
/// The run's scenery controller with its spawn markers on the enemies' entry line (both road edges and the
/// middle, and the volcano in the middle) and its spawners in stepping order: decorations, lights, the volcano.
/// </summary>
public static class SceneryBuilder
{
    public static SpawnDecorateController Build(RunSceneConfig config)
    {
        var root = new GameObject("Scenery");
        SpawnDecorateController controller = root.AddComponent<SpawnDecorateController>();
        float edge = RoadTileLayout.RoadWidth / 2f;
        Transform left = Marker(root, "Edge left", -edge, config.spawnY);
        Transform right = Marker(root, "Edge right", edge, config.spawnY);
        Transform mid = Marker(root, "Middle", 0f, config.spawnY);
        controller.lsSpawnDeco.Add(new SpawnDecorate { edgeLeft = left, edgeRight = right, mid = mid });
        controller.lsSpawnDeco.Add(new SpawnLight { edgeLeft = left, edgeRight = right });
        controller.lsSpawnDeco.Add(new SpawnRockVolcano { mTransfSpawnRock = Marker(root, "Volcano", 0f, config.spawnY) });
        return controller;
    }

    private static Transform Marker(GameObject root, string name, float x, float y)
    {
        var marker = new GameObject(name);
        marker.Transform.SetParent(root.Transform, false);
        marker.Transform.Position = new Vector3(x, y, 0f);
        return marker.Transform;
    }
}
