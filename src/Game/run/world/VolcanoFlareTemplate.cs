/*
 * Fills one slot of the caller's template array with a factory that builds the flare: an inactive
 * root with a sprite and an FXFever2 component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Run.World;

/// <summary>The second bonus level's volcano flare in its other-object slot: a flame that drifts down with the road.</summary>
public static class VolcanoFlareTemplate
{
    public const float Scale = 1.6f;

    public static Template?[] AddTo(Template?[] objects)
    {
        // An array too short to hold the slot is returned unchanged.
        if (objects.Length > (int)IdObjIngame.FX_VOLCANO)
        {
            objects[(int)IdObjIngame.FX_VOLCANO] = new Template(nameof(IdObjIngame.FX_VOLCANO), static () =>
            {
                var root = new GameObject(nameof(IdObjIngame.FX_VOLCANO));
                // Off while it is built; SpawnRockVolcano switches it on after its controller's
                // Init.
                root.SetActive(false);
                root.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
                SpriteRenderer sprite = root.AddComponent<SpriteRenderer>();
                sprite.Sprite = Sprites.Get(ArtNames.FxFire);
                sprite.SortingLayerName = StringHelper.SORT_LAYER_BACKGROUND;
                // The scrolling background shares this layer at order 0.
                sprite.SortingOrder = 5;
                root.AddComponent<FXFever2>();
                return root;
            });
        }

        return objects;
    }
}
