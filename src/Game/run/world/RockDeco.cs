using Engine.Timing;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Enemies.Movement;

namespace Game.Run.World;

/// <summary>
/// A rock thrown by the volcano of the second fever: it comes down with the road, and after half a second its
/// sorting order rises every frame, so later rocks pass under earlier ones as they near the camera. Its time count
/// starts again at every spawn.
/// </summary>
public sealed class RockDeco : AbsObjectController
{
    public const int ORDER_LAYER_DEFAULT = 10;
    public const float TIME_CHANGE_ORDER_LAYER = 0.5f;

    public SpriteRenderer? mSpriteRender;
    public float f_TempTimeCount;
    public float zoneLimitedDown;
    public bool isInit;

    private StepMoveEnemyManager? steps;
    private Vector3 position;

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        mSpriteRender = GetComponentInChildren<SpriteRenderer>(true);
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        position = posStart;
        scenePlayController = ScenePlayController.instance;
        steps = scenePlayController?.stepMoveEnemyManager;
        float halfView = scenePlayController?.cameraFollow != null ? scenePlayController.cameraFollow.OrthographicSize : RunSceneConfig.Current.sizeCamZoomOut;
        zoneLimitedDown = -AbsDecorateController.LeaveBelowView - halfView;
        f_TempTimeCount = 0f;
        if (mSpriteRender != null)
        {
            mSpriteRender.SortingOrder = ORDER_LAYER_DEFAULT;
        }

        isInit = true;
    }

    public override void UpdateFrame()
    {
        if (!isInit)
        {
            return;
        }

        position.Y -= steps != null ? steps.stepRoadSpeed : 0f;
        Transform.Position = position;
        if (position.Y < zoneLimitedDown)
        {
            GameObject.SetActive(false);
            return;
        }

        f_TempTimeCount += Time.DeltaTime;
        if (f_TempTimeCount > TIME_CHANGE_ORDER_LAYER && mSpriteRender != null)
        {
            mSpriteRender.SortingOrder++;
        }
    }

    protected override void OnDisable()
    {
        isInit = false;
        base.OnDisable();
    }
}
