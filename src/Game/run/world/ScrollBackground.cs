using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Data.Art;

namespace Game.Run.World;

/// <summary>
/// A background quad whose road picture scrolls by the road step: one quad is <see cref="factorScaleBG"/> world units
/// tall and its offset, counted in whole quads, grows by the road step over that height each frame. The quad shows
/// the zone's road tile at its own height (several copies up the quad), so the offset handed to the renderer is
/// counted in tiles: the picture then moves exactly as far as the road does.
/// </summary>
public class ScrollBackground : Component
{
    /// <summary>The height of one background in world units.</summary>
    public const float FactorScaleBG = 23f;

    /// <summary>The scroll in whole quads; (0, 0) when created.</summary>
    public Vector2 cacheDistance;

    /// <summary>Last frame's step of the offset.</summary>
    public float deltaDistance;

    /// <summary>The scrolling picture.</summary>
    public ScrollingSpriteRenderer? mainTexture;

    public ScrollingSpriteRenderer? renderBg;

    /// <summary>An overlay scrolled with the same offset (the freeze drone's frost), or none.</summary>
    public ScrollingSpriteRenderer? effectBgTexture;

    public float factorScaleBG = FactorScaleBG;
    public ScenePlayController? scenePlayController;
    public StepMoveEnemyManager? stepSpeedManager;
    public DataController? dataController;
    public Transform? mTransf;

    public virtual void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        stepSpeedManager = scenePlayController.stepMoveEnemyManager;
        dataController = DataController.instance;
        mTransf = Transform;
        renderBg = GetComponent<ScrollingSpriteRenderer>();
        InitBackground();
        InitLayerBackground();
        factorScaleBG = FactorScaleBG;
    }

    public virtual void InitLayerBackground()
    {
        if (renderBg != null)
        {
            renderBg.SortingLayerName = StringHelper.SORT_LAYER_BACKGROUND;
            renderBg.SortingOrder = 0;
        }
    }

    /// <summary>The zone's road tile of the current boss stage.</summary>
    public virtual void InitBackground()
    {
        if (renderBg != null)
        {
            renderBg.Texture = ArtBook.ZoneTexture((int)RunData.Zone);
        }

        mainTexture = renderBg;
    }

    public virtual void UpdateFrame()
    {
        float d = (stepSpeedManager?.stepRoadSpeed ?? 0f) / factorScaleBG;
        cacheDistance.Y += d;
        deltaDistance = d;
        SetOffset(effectBgTexture);
        SetOffset(mainTexture);
    }

    public void AddFxBG(ScrollingSpriteRenderer material) => effectBgTexture = material;

    public void RemoveFxBg() => effectBgTexture = null;

    private void SetOffset(ScrollingSpriteRenderer? renderer)
    {
        if (renderer != null)
        {
            renderer.Offset = cacheDistance * renderer.Tiling;
        }
    }
}
