using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Run.World;

/// <summary>
/// The bonus levels' sky scenery in its other-object slot: six clouds at three depths in front of the road, drifting
/// at their own speeds, restarting above the view once they have left it below; they draw in the sky under the car.
/// </summary>
public static class CloudTemplate
{
    public const float RestartY = 16f;
    public const float LimitY = -16f;
    public const float Scale = 1.2f;

    /// <summary>Each cloud: x, y, depth in front of the scenery's resting place, speed, picture.</summary>
    private static readonly (float X, float Y, float Z, float Speed, int Art)[] Clouds =
    [
        (-3.5f, 10f, -2f, 5f, 0),
        (3f, 4f, -2f, 5.5f, 1),
        (-1f, -3f, -4f, 4f, 2),
        (4f, -9f, -4f, 4.5f, 0),
        (-4.5f, 0f, -6f, 3f, 1),
        (1.5f, 13f, -6f, 3.5f, 2),
    ];

    public static Template?[] AddTo(Template?[] objects)
    {
        if (objects.Length > ScenePlayController.BonusSceneryId)
        {
            objects[ScenePlayController.BonusSceneryId] = new Template(nameof(IdObjIngame.TEMPEST), Build);
        }

        return objects;
    }

    private static GameObject Build()
    {
        var root = new GameObject("clouds");
        root.SetActive(false);
        CloudManager clouds = root.AddComponent<CloudManager>();
        clouds.tranPosStart = Marker(root, "restart", new Vector3(0f, RestartY, 0f));
        clouds.tranPosEnd = Marker(root, "limit", new Vector3(0f, LimitY, 0f));
        clouds.scrollCloud = new ScrollItem[Clouds.Length];
        for (int i = 0; i < Clouds.Length; i++)
        {
            (float x, float y, float z, float speed, int art) = Clouds[i];
            Transform cloud = Marker(root, "cloud " + i, new Vector3(x, y, z));
            cloud.LocalScale = new Vector3(Scale, Scale, 1f);
            SpriteRenderer sprite = cloud.GameObject.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprites.Get(ArtNames.Cloud(art));
            sprite.SortingLayerName = StringHelper.SORT_LAYER_SKY;
            sprite.SortingOrder = -10 - i;
            sprite.Color = new Color(1f, 1f, 1f, 0.85f);
            ScrollItem item = cloud.GameObject.AddComponent<ScrollItem>();
            item.speed = speed;
            clouds.scrollCloud[i] = item;
        }

        return root;
    }

    private static Transform Marker(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = at;
        return child.Transform;
    }
}
