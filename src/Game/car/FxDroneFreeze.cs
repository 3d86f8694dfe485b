using Engine.Rendering;
using Game.Core;

namespace Game.Car;

/// <summary>The freeze drone's frost over the road: an overlay that the main background scrolls with the road while it is on.</summary>
public sealed class FxDroneFreeze : AbsObjectController
{
    public ScrollingSpriteRenderer? renderBgFx;
    public ScrollingSpriteRenderer? effectBgTexture;
    public Color colorBg = Color.White;

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        effectBgTexture = renderBgFx;
        if (renderBgFx != null)
        {
            renderBgFx.SortingLayerName = StringHelper.SORT_LAYER_BACKGROUND;
            renderBgFx.SortingOrder = 2;
        }
    }

    public override void Init(System.Numerics.Vector3 posStart)
    {
        base.Init(posStart);
        if (effectBgTexture != null)
        {
            scenePlayController?.backgroundManager?.scrollBackgroundMain?.AddFxBG(effectBgTexture);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        scenePlayController?.backgroundManager?.scrollBackgroundMain?.RemoveFxBg();
    }
}
